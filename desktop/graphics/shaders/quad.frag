#ifdef LAYERED
uniform sampler2DArray uPicture;
#else
uniform sampler2D uPicture;
#endif
in vec3 vUv; // the third is the atlas's page
in vec4 vColor;
in vec4 vEffect; // greyness, whiteness, the gleam's strength, the distance from the gleam in its half-widths
out vec4 color;

void main()
{
#ifdef LAYERED
    color = texture(uPicture, vUv) * vColor;
#else
    color = texture(uPicture, vUv.xy) * vColor;
#endif
    color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.3, 0.59, 0.11))), vEffect.x);
    float gleam = vEffect.z * smoothstep(0.0, 0.6, 1.0 - abs(vEffect.w));
    color.rgb = mix(color.rgb, vec3(color.a), max(vEffect.y, gleam));
}
