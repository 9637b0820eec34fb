uniform sampler2D picture;
uniform vec2 texel;

in vec2 point;
out vec4 result;

// Slopes of brightness that are well below this count as flat, and are left alone.
const float FAINT = 0.03;

float brightnessAt(float x, float y) {
  return dot(texture(picture, point + vec2(x, y) * texel).rgb, vec3(0.3, 0.55, 0.15));
}

void main() {
  float rising = brightnessAt(0.5, 0.5) - brightnessAt(-0.5, -0.5);
  float falling = brightnessAt(0.5, -0.5) - brightnessAt(-0.5, 0.5);
  vec2 along = vec2(falling - rising, rising + falling);

  // The nearer an edge is to level or upright, the longer its stairs, and the further the blur has to reach.
  vec2 reach = clamp(along / (min(abs(along.x), abs(along.y)) + FAINT), -5.0, 5.0) * 0.27 * texel;
  result = 0.5 * (texture(picture, point + reach) + texture(picture, point - reach));
}
