uniform sampler2D uPicture;
in vec2 vUv;
in vec4 vColor;
in vec4 vEffect; // greyness, whiteness, the gleam's strength, the distance from the gleam in its half-widths
out vec4 color;

void main()
{
    color = texture(uPicture, vUv) * vColor;
    color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.3, 0.59, 0.11))), vEffect.x);
    float gleam = vEffect.z * smoothstep(0.0, 0.6, 1.0 - abs(vEffect.w));
    color.rgb = mix(color.rgb, vec3(color.a), max(vEffect.y, gleam));
}
