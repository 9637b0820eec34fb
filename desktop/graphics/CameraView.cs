using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>Where a picture is seen from, on this frame.</summary>
/// <param name="WholeWithin">How far along its view a mesh is still drawn whole, rather than as its distant mesh.</param>
internal readonly record struct CameraView(
    Matrix4x4 ViewProjection, Vector3 Position, Quaternion Rotation, LayerMask CullingMask, float WholeWithin)
{
    // A distant mesh strays a little from the whole one, which this many pixels to a unit keep under a pixel.
    private const float MostPixelsPerUnit = 75;

    public Vector3 Forward => Vector3.UnitZ.Rotated(Rotation);

    /// <param name="pixelsHigh">Of the picture.</param>
    public static CameraView Of(Camera camera, int pixelsHigh)
    {
        var projection = camera.Projection;

        // Under perspective a unit spans pixelsHigh · M22 / (2 · distance) pixels; under a parallel projection, as many
        // everywhere.
        var isParallel = projection.M34 == 0;
        var wholeWithin = isParallel
            ? pixelsHigh * projection.M22 / 2 > MostPixelsPerUnit ? float.PositiveInfinity : 0
            : pixelsHigh * projection.M22 / (2 * MostPixelsPerUnit);
        return new(
            camera.View * projection, camera.Transform.Position, camera.Transform.Rotation, camera.CullingMask, wholeWithin);
    }

    /// <summary>Whole near the camera, and distant beyond where the difference would show.</summary>
    public MeshShape LookOf(MeshInstance instance) =>
        Vector3.Dot(instance.Bounds.Center - Position, Forward) > WholeWithin ? MeshShape.Distant : MeshShape.Whole;
}
