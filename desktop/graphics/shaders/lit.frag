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
#endif

void main() {
#ifdef SHADOWS
  vec3 lit = shaded.rgb + sunlight * sunShare();
#else
  vec3 lit = shaded.rgb + sunlight;
#endif
#ifdef LAMPS
  lit += surfaceColor * lampLight(surfacePoint, surfaceNormal);
#endif
  result = vec4(lit, coverage) * shaded.a;
}
