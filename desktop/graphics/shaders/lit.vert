// All that the sun and the sky do is worked out here, for each vertex, which leaves a software rasteriser
// only the shadow to look up for each pixel.
uniform vec4 tint;
uniform vec3 emission;
uniform vec3 toViewer;
uniform vec3 toSun;
uniform vec3 sunColor;
uniform vec3 skyColor;
uniform vec3 groundColor;
uniform float floorShade;
uniform mat4 toShadowMap;

out vec4 shaded;
out vec3 sunlight;
#ifdef SHADOWS
out vec3 shadowPoint;
#endif
#ifdef LAMPS
out vec3 surfacePoint;
out vec3 surfaceNormal;
out vec3 surfaceColor;
#endif

const float FLOOR_SHADE_HEIGHT = 1.3;
const float SHADOW_NORMAL_OFFSET = 0.05;

void main() {
  vec3 point = worldPosition();
  vec3 facing = worldNormal();
  vec4 albedo = color * tint;
  float glow = boneAndGlow.y;
  float upright = 1.0 - facing.y * facing.y;

  float lowness = upright * (1.0 - clamp(point.y / FLOOR_SHADE_HEIGHT, 0.0, 1.0));
  vec3 base = albedo.rgb * (1.0 - floorShade * lowness * vec3(1.0, 1.0, 0.8));

  float towardViewer = clamp(dot(facing, toViewer), 0.0, 1.0);
  vec3 ambient = mix(groundColor, skyColor, facing.y * 0.5 + 0.5) * (1.0 + 0.22 * upright * towardViewer);
  float edge = 1.0 - towardViewer;
  vec3 rim = skyColor * (0.35 * edge * edge * clamp(facing.y + 0.2, 0.0, 1.0));

  float sunward = clamp(dot(facing, toSun) * 1.2, 0.0, 1.0);
  float glint = pow(max(dot(facing, normalize(toSun + toViewer)), 0.0), 24.0) * min(upright * 6.0, 1.0);
  vec3 direct = base * (sunColor * 1.06 - ambient) * sunward + sunColor * (0.16 * glint);

  shaded = vec4(mix(base * ambient + rim, albedo.rgb, glow) + emission, albedo.a);
#ifdef VERTEX_LAMPS
  shaded.rgb += base * (1.0 - glow) * lampLight(point, facing);
#endif
  sunlight = direct * (1.0 - glow);
#ifdef SHADOWS
  shadowPoint = (toShadowMap * vec4(point + facing * SHADOW_NORMAL_OFFSET, 1.0)).xyz;
#endif
#ifdef LAMPS
  surfacePoint = point;
  surfaceNormal = facing;
  surfaceColor = base * (1.0 - glow);
#endif
  gl_Position = viewProjection * vec4(point, 1.0);
}
