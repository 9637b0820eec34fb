using HushPatrol.Engine.Cameras;

namespace HushPatrol.Game.Interface.Fitting;

/// <summary>Fits a follow camera's orthographic size to the screen's shape, once, on waking.</summary>
public sealed class FollowCameraResizer : Component
{
    [Authored] private FollowCamera _virtualCamera = null!;
    [Authored] private bool _useCustomOrtoSize;
    [Authored] private float _customOrtoSize;
    [Authored] private float _baseWidth = 7;

    public void SetupCamera() => _virtualCamera.OrthographicSize =
        _useCustomOrtoSize ? _customOrtoSize : ScreenFit.OrthographicSize(_baseWidth, _virtualCamera.OrthographicSize);

    protected override void OnWake() => SetupCamera();
}
