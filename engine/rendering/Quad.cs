namespace HushPatrol.Engine.Rendering;

/// <summary>A corner in world space. <paramref name="Uv"/> runs from (0, 0) at the picture's bottom left to (1, 1).</summary>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>Four corners in order around the edge. <paramref name="Clip"/> is in the screen canvases' space.</summary>
public readonly record struct Quad(QuadVertex A, QuadVertex B, QuadVertex C, QuadVertex D, QuadStyle Style, Rect? Clip);
