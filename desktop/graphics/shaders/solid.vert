// One flat colour: outlines and silhouettes.
uniform float swell;

// How far the depth, and only the depth, is moved toward the viewer.
uniform float pull;
uniform vec3 toViewer;

void main() {
  vec3 point = worldPosition() + worldNormal() * swell;
  vec4 nearer = viewProjection * vec4(point + toViewer * pull, 1.0);
  gl_Position = viewProjection * vec4(point, 1.0);
  gl_Position.z = nearer.z / nearer.w * gl_Position.w;
}
