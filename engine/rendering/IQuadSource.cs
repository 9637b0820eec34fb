namespace HushPatrol.Engine.Rendering;

/// <summary>
/// A renderer made of quads. Cameras draw it, unless it stands under a canvas, which then draws it in sibling order.
/// </summary>
public interface IQuadSource
{
    void WriteQuads(QuadList quads, in QuadView view);
}

/// <summary>The eye that quads are written for, so that they can face it.</summary>
public readonly record struct QuadView(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward, bool IsScreen = false)
{
    /// <summary>The screen canvases' eye: so far off that it sees everything head on.</summary>
    public static QuadView Screen => new(new Vector3(0, 0, -1e6f), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, true);
}
