using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>Where a picture is seen from, on this frame.</summary>
internal readonly record struct CameraView(Matrix4x4 ViewProjection, Vector3 Position, Quaternion Rotation, LayerMask CullingMask)
{
    public Vector3 Forward => Vector3.UnitZ.Rotated(Rotation);

    public static CameraView Of(Camera camera) =>
        new(camera.View * camera.Projection, camera.Transform.Position, camera.Transform.Rotation, camera.CullingMask);
}
