// For each lamp its position and one over its range, then its colour.
uniform vec4 lamps[2 * MAX_LAMPS];
uniform int lampCount;

vec3 lampLight(vec3 point, vec3 normal) {
  vec3 sum = vec3(0.0);
  for (int i = 0; i < lampCount; i++) {
    vec3 toLamp = (lamps[2 * i].xyz - point) * lamps[2 * i].w;
    float squared = dot(toLamp, toLamp);
    float reach = max(1.0 - squared, 0.0);
    float facing = clamp(dot(normal, toLamp) * inversesqrt(squared + 1e-4) * 0.7 + 0.3, 0.0, 1.0);
    sum += lamps[2 * i + 1].rgb * (reach * reach * facing);
  }
  return sum;
}
