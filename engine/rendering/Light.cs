namespace HushPatrol.Engine.Rendering;

public enum LightKind
{
    /// <summary>Shines along its transform's +Z, and sets the colour of shade too.</summary>
    Sun,
    Point,
}

/// <summary>Lights what is seen by the cameras whose culling mask has its layer. A camera uses one sun at most.</summary>
public sealed class Light : Component
{
    [Authored]
    public LightKind Kind { get; set; }

    /// <summary>For a sun, how a white surface looks in full light.</summary>
    [Authored]
    public Color Color { get; set; } = new(1, 0.97f, 0.9f);

    /// <summary>Multiplies a sun's colour. A point light saturates: 1 is faint, 4 doubles daylight, 20 blazes.</summary>
    [Authored]
    public float Intensity { get; set; } = 1;

    /// <summary>Where a point light has faded to nothing, in world units.</summary>
    [Authored]
    public float Range { get; set; } = 4;

    /// <summary>Only a sun does.</summary>
    [Authored]
    public bool CastsShadows { get; set; } = true;

    /// <summary>How a white surface that faces up looks in a sun's shadow.</summary>
    [Authored]
    public Color SkyColor { get; set; } = new(0.56f, 0.57f, 0.8f);

    /// <summary>The same for one that faces down.</summary>
    [Authored]
    public Color GroundColor { get; set; } = new(0.5f, 0.44f, 0.56f);

    protected override void OnEnable() => Application.Current.RenderList.Lights.Add(this);

    protected override void OnDisable() => Application.Current.RenderList.Lights.Remove(this);
}
