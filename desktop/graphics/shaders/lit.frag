in vec4 shaded;
in vec3 sunlight;
out vec4 result;

// 0 for an additive surface, which hides nothing behind it.
uniform float coverage;

#ifdef SHADOWS
in vec3 shadowPoint;
uniform sampler2DShadow shadowMap;

float sunShare() {
#ifdef BLUR
  vec3 along = vec3(0.95, 0.35, 0.0) / textureSize(shadowMap, 0).x;
  vec3 across = vec3(-along.y, along.x, 0.0);
  return 0.25 * (texture(shadowMap, shadowPoint + along) + texture(shadowMap, shadowPoint - along)
    + texture(shadowMap, shadowPoint + across) + texture(shadowMap, shadowPoint - across));
#else
  return texture(shadowMap, shadowPoint);
#endif
}
#endif

#ifdef LAMPS
in vec3 surfacePoint;
in vec3 surfaceNormal;
in vec3 surfaceColor;

// For each lamp its position and one over its range, then its colour.
uniform vec4 lamps[2 * MAX_LAMPS];
uniform int lampCount;

vec3 lampLight() {
  vec3 sum = vec3(0.0);
  for (int i = 0; i < lampCount; i++) {
    vec3 toLamp = (lamps[2 * i].xyz - surfacePoint) * lamps[2 * i].w;
    float squared = dot(toLamp, toLamp);
    float reach = max(1.0 - squared, 0.0);
    float facing = clamp(dot(surfaceNormal, toLamp) * inversesqrt(squared + 1e-4) * 0.7 + 0.3, 0.0, 1.0);
    sum += lamps[2 * i + 1].rgb * (reach * reach * facing);
  }
  return sum;
}
#endif

void main() {
#ifdef SHADOWS
  vec3 lit = shaded.rgb + sunlight * sunShare();
#else
  vec3 lit = shaded.rgb + sunlight;
#endif
#ifdef LAMPS
  lit += surfaceColor * lampLight();
#endif
  result = vec4(lit, coverage) * shaded.a;
}
