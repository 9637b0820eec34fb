uniform sampler2D picture;

// Where the picture's corner lies in the framebuffer drawn to.
uniform ivec2 origin;

out vec4 result;

// Slopes of brightness that are well below this count as flat, and are left alone.
const float FAINT = 0.03;

const vec3 LUMA = vec3(0.3, 0.55, 0.15);

// Whole texels, which a software rasteriser reads far more cheaply than filtered ones.
vec4 texelAt(ivec2 at, ivec2 last) {
  return texelFetch(picture, clamp(at, ivec2(0), last), 0);
}

void main() {
  ivec2 at = ivec2(gl_FragCoord.xy) - origin;
  ivec2 last = textureSize(picture, 0) - 1;
  vec4 middle = texelAt(at, last);
  vec4 left = texelAt(at + ivec2(-1, 0), last), right = texelAt(at + ivec2(1, 0), last);
  vec4 below = texelAt(at + ivec2(0, -1), last), above = texelAt(at + ivec2(0, 1), last);
  vec4 leftBelow = texelAt(at + ivec2(-1, -1), last), rightAbove = texelAt(at + ivec2(1, 1), last);
  vec4 rightBelow = texelAt(at + ivec2(1, -1), last), leftAbove = texelAt(at + ivec2(-1, 1), last);

  // The differences across the two diagonals of the four texels round each corner, as a filtered look-up at half a texel
  // would average them: the middle texel, in all four, cancels out.
  float rising = dot((right + above + rightAbove - left - below - leftBelow).rgb, LUMA) * 0.25;
  float falling = dot((right + below + rightBelow - left - above - leftAbove).rgb, LUMA) * 0.25;
  vec2 along = vec2(falling - rising, rising + falling);

  // The nearer an edge is to level or upright, the longer its stairs, and the further the blur has to reach: up to a
  // whole texel, so that the two filtered look-ups along the edge, one each way, fall among the nine texels already read
  // and can be worked out from them.
  vec2 reach = clamp(along / (min(abs(along.x), abs(along.y)) + FAINT) * 0.27, -1.0, 1.0);
  vec2 share = abs(reach);
  vec4 corners = reach.x * reach.y >= 0.0 ? rightAbove + leftBelow : rightBelow + leftAbove;
  result = (1.0 - share.x) * (1.0 - share.y) * middle
    + 0.5 * (share.x * (1.0 - share.y) * (left + right) + (1.0 - share.x) * share.y * (below + above)
      + share.x * share.y * corners);
}
