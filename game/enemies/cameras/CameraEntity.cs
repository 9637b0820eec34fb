using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Enemies.Corpses;
using HushPatrol.Game.Foundation;

namespace HushPatrol.Game.Enemies.Cameras;

/// <summary>A security camera. Whatever enters its zone halts the zone and raises the alarm.</summary>
public sealed class CameraEntity : ZoneWatcher, IPhysicsStep
{
    [Authored] private CameraEntityComponents _components = null!;

    public bool IsAlarmed { get; private set; }

    protected override ZoneWatcherComponents Parts => _components;

    public void OnPhysicsStep()
    {
        if (IsWorking)
        {
            FaceZone();
        }
    }

    protected override void Initialize()
    {
        Zone.OnDetected += OnTargetDetected;
        Zone.OnTargetLost += OnTargetLost;
        SetAlarmed(false);
    }

    protected override void OnPowerChanged()
    {
        SetAlarmed(false);
        _components.ZoneView.Enabled = IsOn;

        // The zone went on listing while the camera was off.
        foreach (var target in Zone.CurrentTargets)
        {
            OnTargetDetected(target);
        }
    }

    protected override void OnWorkingChanged()
    {
        _components.CameraCone.SetActive(IsWorking);
        Zone.PauseArea(IsAlarmed || !IsWorking);
    }

    private void SetAlarmed(bool isAlarmed)
    {
        IsAlarmed = isAlarmed;
        _components.CameraCone.SetTriggerState(isAlarmed);
        OnWorkingChanged();
    }

    private void OnTargetDetected(Transform target)
    {
        if (!IsOn)
        {
            return;
        }

        SetAlarmed(true);
        if (target.SceneObject.Find<CorpEntity>() is { } corpse)
        {
            // A found body loses its trigger, so it would never be seen to leave.
            corpse.MarkAsInteracted();
            Timers.After(_components.CorpseStaySeconds, () => Zone.RemoveTarget(target)).OwnedBy(this);
        }

        ServiceLocator.StageNotifier.NotifyPlayerSpottingByCamera(Transform.Position, _components.SignalDistance);
    }

    private void OnTargetLost(Transform target)
    {
        if (Zone.CurrentTargets.Count == 0)
        {
            SetAlarmed(false);
        }
    }
}

[Authored]
public sealed class CameraEntityComponents : ZoneWatcherComponents
{
    /// <summary>Guards this near to the camera answer its alarm.</summary>
    public float SignalDistance { get; init; } = 10;

    public float CorpseStaySeconds { get; init; } = 5;
    public CameraCone CameraCone { get; init; } = null!;

    /// <summary>The zone's circle, which is hidden while the camera is off.</summary>
    public Renderer ZoneView { get; init; } = null!;
}
