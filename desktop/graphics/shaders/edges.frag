uniform sampler2D picture;
uniform vec2 texel;

in vec2 point;
out vec4 result;

// Slopes of brightness that are well below this count as flat, and are left alone.
const float FAINT = 0.03;

const vec3 LUMA = vec3(0.3, 0.55, 0.15);

// Whole texels, which a software rasteriser reads far more cheaply than filtered ones.
float brightnessAt(ivec2 at, ivec2 last) {
  return dot(texelFetch(picture, clamp(at, ivec2(0), last), 0).rgb, LUMA);
}

void main() {
  ivec2 at = ivec2(gl_FragCoord.xy);
  ivec2 last = textureSize(picture, 0) - 1;
  float left = brightnessAt(at + ivec2(-1, 0), last), right = brightnessAt(at + ivec2(1, 0), last);
  float below = brightnessAt(at + ivec2(0, -1), last), above = brightnessAt(at + ivec2(0, 1), last);

  // The differences across the two diagonals of the four texels round each corner, as a filtered look-up at half a texel
  // would average them: the middle texel, in all four, cancels out.
  float rising = (right + above + brightnessAt(at + ivec2(1, 1), last)
    - left - below - brightnessAt(at + ivec2(-1, -1), last)) * 0.25;
  float falling = (right + below + brightnessAt(at + ivec2(1, -1), last)
    - left - above - brightnessAt(at + ivec2(-1, 1), last)) * 0.25;
  vec2 along = vec2(falling - rising, rising + falling);

  // The nearer an edge is to level or upright, the longer its stairs, and the further the blur has to reach.
  vec2 reach = clamp(along / (min(abs(along.x), abs(along.y)) + FAINT), -5.0, 5.0) * 0.27 * texel;
  result = 0.5 * (texture(picture, point + reach) + texture(picture, point - reach));
}
