/*
 * Scales the cone along its Y axis, frame by frame, until its end is close to the moving area.
 * CameraEntity controls it: SetTriggerState picks the colour and holds the cone still during an
 * alarm. It starts paused, so nothing stretches before the first call with false.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Enemies.Cameras;

/// <summary>The shaft of light from a camera's lens, which stretches until its tip is on the zone.</summary>
public sealed class CameraCone : EntityComponent, IFrameStep
{
    private const float NearEnough = 0.3f;
    private const float StretchSpeed = 5;

    [Authored] private MeshRenderer _meshRenderer = null!;
    [Authored] private Transform _coneStart = null!;
    [Authored] private Transform _coneEnd = null!;
    [Authored] private Transform _movingArea = null!;
    [Authored] private Color _defaultColor;
    [Authored] private Color _triggerColor;
    private bool _paused = true;

    public void SetActive(bool isActive) => SceneObject.SetActive(isActive);

    public void SetTriggerState(bool isTriggered)
    {
        _meshRenderer.Material.SetColor(MaterialProperty.Color, isTriggered ? _triggerColor : _defaultColor);
        _paused = isTriggered;
    }

    public void OnFrame()
    {
        var gap = _coneEnd.Position - _movingArea.Position;
        if (!_paused && gap.Length() >= NearEnough)
        {
            // A tip above the area lengthens the cone and one below it shortens it, by 0.1 of
            // scale in a frame of 0.02 seconds. The tolerance of 0.3 keeps it from jumping back
            // and forth around the target.
            _coneStart.LocalScale += Vector3.UnitY * (gap.Y > 0 ? 1 : -1) * StretchSpeed * GameTime.Delta;
        }
    }
}
