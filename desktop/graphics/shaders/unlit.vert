uniform vec4 tint;
uniform vec3 emission;

out vec4 shaded;

void main() {
  shaded = color * tint + vec4(emission, 0.0);
  gl_Position = viewProjection * vec4(worldPosition(), 1.0);
}
