namespace HushPatrol.Engine.Rendering;

/// <summary>A picture without a resolution: the host rasterises it as large as it is shown.</summary>
public abstract class Sprite : Asset
{
    /// <summary>The natural size in reference pixels.</summary>
    [Authored]
    public Vector2 Size { get; protected set; }

    /// <summary>The nine-slice border in reference pixels: left, top, right, bottom.</summary>
    public Vector4 Slice { get; protected set; }
}
