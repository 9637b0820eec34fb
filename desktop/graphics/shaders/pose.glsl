layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 boneAndGlow;

uniform mat4 viewProjection;

// Three rows of a matrix for each bone. A mesh that moves as one has a stride of 0, whatever bones its vertices name.
uniform vec4 pose[3 * MAX_BONES];
uniform float boneStride;

vec3 toWorld(vec4 vector) {
  int row = int(boneAndGlow.x * boneStride);
  return vec3(dot(pose[row], vector), dot(pose[row + 1], vector), dot(pose[row + 2], vector));
}

vec3 worldPosition() {
  return toWorld(vec4(position, 1.0));
}

vec3 worldNormal() {
  return normalize(toWorld(vec4(normal, 0.0)));
}
