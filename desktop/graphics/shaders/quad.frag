uniform sampler2D uPicture;
in vec2 vUv;
in vec4 vColor;
in vec4 vEffect; // greyness, whiteness, the gleam's strength, the distance from the gleam in its half-widths
out vec4 color;

#ifdef SCENE_DEPTH
// The meshes' depth, texel for pixel from the corner of the picture in the framebuffer drawn to, which may have none.
uniform sampler2D uSceneDepth;
uniform ivec2 uOrigin;
#endif

void main()
{
#ifdef SCENE_DEPTH
    if (gl_FragCoord.z > texelFetch(uSceneDepth, ivec2(gl_FragCoord.xy) - uOrigin, 0).r)
    {
        discard;
    }
#endif

    color = texture(uPicture, vUv) * vColor;
#ifdef EFFECTS
    color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.3, 0.59, 0.11))), vEffect.x);
    float gleam = vEffect.z * smoothstep(0.0, 0.6, 1.0 - abs(vEffect.w));
    color.rgb = mix(color.rgb, vec3(color.a), max(vEffect.y, gleam));
#endif
}
