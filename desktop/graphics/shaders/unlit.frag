in vec4 shaded;
out vec4 result;

uniform float coverage;

void main() {
  result = vec4(shaded.rgb, coverage) * shaded.a;
}
