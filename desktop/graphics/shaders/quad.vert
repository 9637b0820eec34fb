uniform mat4 uViewProjection;
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec4 aEffect;
out vec2 vUv;
out vec4 vColor;
out vec4 vEffect;

void main()
{
    gl_Position = uViewProjection * vec4(aPosition, 1.0);
    vUv = aUv;
    vColor = aColor;
    vEffect = aEffect;
}
