using HushPatrol.Engine.Rendering;

namespace HushPatrol.Tests;

public static class CameraExtensions
{
    /// <summary>Where a point appears: (0, 0) is the lower left corner of the view and (1, 1) the upper right.</summary>
    public static Vector2 ToViewport(this Camera camera, Vector3 worldPoint)
    {
        var clip = Vector4.Transform(worldPoint, camera.View * camera.Projection);
        return (clip.AsVector2() / clip.W / 2) + new Vector2(0.5f);
    }
}
