using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Interface.Fitting;

/// <summary>Fits its object's orthographic camera to the screen's shape, once, on waking.</summary>
public sealed class CameraResizer : Component
{
    [Authored] private float _baseWidth = 7;

    public void SetupCamera()
    {
        var camera = SceneObject.Get<Camera>();
        camera.OrthographicSize = ScreenFit.OrthographicSize(_baseWidth, camera.OrthographicSize);
    }

    protected override void OnWake() => SetupCamera();
}
