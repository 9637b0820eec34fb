using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>The lights of one view. A view with no sun gets a studio light over the viewer's left shoulder.</summary>
internal sealed class Lighting
{
    public const int MaxLamps = 6;

    private const float SunFloorShade = 0.2f;
    private const float HalfSaturatedIntensity = 4;

    private static readonly Vector3 ToStudioLight = Vector3.Normalize(new Vector3(-0.45f, 0.65f, -0.6f));
    private static readonly Vector3 StudioColor = new(1, 0.98f, 0.94f);
    private static readonly Vector3 StudioSky = new(0.68f, 0.68f, 0.86f);
    private static readonly Vector3 StudioGround = new(0.54f, 0.5f, 0.64f);

    private readonly List<Light> _lamps = [];
    private readonly Vector4[] _packed = new Vector4[2 * MaxLamps];

    public Vector3 ToSun { get; private set; }
    public Vector3 SunColor { get; private set; }
    public Vector3 SkyColor { get; private set; }
    public Vector3 GroundColor { get; private set; }

    /// <summary>How much darker upright surfaces get toward the floor.</summary>
    public float FloorShade { get; private set; }

    public bool CastsShadows { get; private set; }

    public void Gather(ReadOnlySpan<Light> lights, in CameraView view)
    {
        (ToSun, SunColor, SkyColor, GroundColor) = (ToStudioLight.Rotated(view.Rotation), StudioColor, StudioSky, StudioGround);
        (FloorShade, CastsShadows) = (0, false);
        _lamps.Clear();
        var frustum = new Frustum(view.ViewProjection);
        foreach (var light in lights)
        {
            if (!view.CullingMask.Contains(light.SceneObject.Layer))
            {
                continue;
            }

            var (position, reach) = (light.Transform.Position, new Vector3(light.Range));
            if (light.Kind == LightKind.Sun)
            {
                UseSun(light);
            }
            else if (light is { Intensity: > 0, Range: > 0 } && frustum.Touches(new Bounds(position - reach, position + reach)))
            {
                _lamps.Add(light);
            }
        }
    }

    /// <summary>
    /// The point lights that reach a box, two vectors each as the shader takes them. Valid until the next call.
    /// </summary>
    public ReadOnlySpan<Vector4> LampsOn(in Bounds box)
    {
        var used = 0;

        // Latest first: when there are too many, a flash matters more than a lamp that has always been there.
        for (var i = _lamps.Count - 1; i >= 0 && used < _packed.Length; i--)
        {
            var lamp = _lamps[i];
            var position = lamp.Transform.DrawPosition;
            if (Vector3.Distance(position, Vector3.Clamp(position, box.Min, box.Max)) < lamp.Range)
            {
                _packed[used++] = new Vector4(position, 1 / lamp.Range);
                _packed[used++] = lamp.Color.ToVector() * (2 * lamp.Intensity / (lamp.Intensity + HalfSaturatedIntensity));
            }
        }

        return _packed.AsSpan(0, used);
    }

    /// <summary>Whether any point light in view reaches into a box.</summary>
    public bool AnyLampReaches(in Bounds box)
    {
        foreach (var lamp in _lamps)
        {
            var position = lamp.Transform.DrawPosition;
            if (Vector3.Distance(position, Vector3.Clamp(position, box.Min, box.Max)) < lamp.Range)
            {
                return true;
            }
        }

        return false;
    }

    private void UseSun(Light sun)
    {
        ToSun = -sun.Transform.Forward;
        SunColor = sun.Color.ToVector().AsVector3() * sun.Intensity;
        SkyColor = sun.SkyColor.ToVector().AsVector3();
        GroundColor = sun.GroundColor.ToVector().AsVector3();
        (FloorShade, CastsShadows) = (SunFloorShade, sun.CastsShadows);
    }
}
