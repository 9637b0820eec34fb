/*
 * Watches a zone and reports to the stage notifier when something enters. Two states decide what
 * moves: IsAlarmed, set by targets coming and going, and _isObserving, which follows whether the
 * camera is working. The zone sweeps only while the camera observes without alarm, and SetAlarmed
 * and StartObserving both keep to that. Switching the camera on or off resets the alarm and the
 * subscriptions.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Corpses;
using HushPatrol.Game.Foundation;

namespace HushPatrol.Game.Enemies.Cameras;

/// <summary>A security camera. Whatever enters its zone halts the zone and raises the alarm.</summary>
public sealed class CameraEntity : ZoneWatcher, IPhysicsStep
{
    [Authored] private CameraEntityComponents _components = null!;
    private bool _isObserving;

    public bool IsAlarmed { get; private set; }

    protected override ZoneWatcherComponents Parts => _components;

    public override TagCollection GetTags() => _components.TagCollection;

    public void EnableCamera()
    {
        // Enabling may happen twice in a row, and without this each target would then be handled
        // twice.
        StopListening();
        Zone.OnDetected += OnTargetDetected;
        Zone.OnTargetLost += OnTargetLost;
        Zone.SetFaint(false);
        SetPower(true);
        SetAlarmed(false);

        // The zone went on listing while the camera was off.
        foreach (var target in Zone.CurrentTargets)
        {
            OnTargetDetected(target);
        }
    }

    /// <summary>Its zone still notices who enters, but nobody is told.</summary>
    public void DisableCamera()
    {
        StopListening();
        Zone.SetFaint(true);
        SetPower(false);
        // With the listeners gone, no lost target could end the alarm any more, so it is cleared
        // here.
        SetAlarmed(false);
    }

    public void OnPhysicsStep()
    {
        if (_isObserving)
        {
            FaceZone();
        }
    }

    protected override void Initialize() => EnableCamera();

    protected override void OnSwitched(bool isOn)
    {
        if (isOn)
        {
            EnableCamera();
        }
        else
        {
            DisableCamera();
        }
    }

    protected override void OnWorkingChanged()
    {
        if (IsWorking)
        {
            StartObserving();
        }
        else
        {
            StopObserving();
        }
    }

    private void StartObserving()
    {
        _isObserving = true;
        _components.CameraCone.SetActive(true);
        // Work can resume during an alarm, and the zone must then stay where it is.
        Zone.PauseArea(IsAlarmed);
    }

    private void StopObserving()
    {
        _isObserving = false;
        _components.CameraCone.SetActive(false);
        Zone.PauseArea(true);
    }

    private void StopListening()
    {
        Zone.OnDetected -= OnTargetDetected;
        Zone.OnTargetLost -= OnTargetLost;
    }

    private void SetAlarmed(bool isAlarmed)
    {
        IsAlarmed = isAlarmed;
        _components.CameraCone.SetTriggerState(isAlarmed);
        // Ending an alarm does not set the zone moving if the camera is not observing.
        Zone.PauseArea(isAlarmed || !_isObserving);
    }

    private void OnTargetDetected(Transform target)
    {
        SetAlarmed(true);
        if (target.SceneObject.Find<CorpEntity>() is { } corpse)
        {
            // A found body loses its trigger, so it would never be seen to leave.
            corpse.MarkAsInteracted();
            Timers.After(_components.CorpseStaySeconds, () => Zone.RemoveTarget(target)).OwnedBy(this);
        }

        // The point is the camera's own position, not the target's. A body seen here is also
        // reported as a camera sighting, not through NotifyCorp.
        ServiceLocator.StageNotifier.NotifyPlayerSpottingByCamera(Transform.Position, _components.SignalDistance);
    }

    private void OnTargetLost(Transform target)
    {
        // With two targets in the zone, the alarm outlasts the first to leave and ends with the
        // second.
        if (Zone.CurrentTargets.Count == 0)
        {
            SetAlarmed(false);
        }
    }
}
