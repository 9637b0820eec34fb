/*
 * Holds the authored parts and the pause flag that ZoneWatcher reads through its Parts property; a
 * concrete watcher derives from it to add its own settings.
 */
using System.Diagnostics.CodeAnalysis;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Game.Enemies.Cameras;

[Authored]
public abstract class ZoneWatcherComponents
{
    public MovingTriggerArea TriggerArea { get; init; } = null!;
    public Transform RotatingPart { get; init; } = null!;
    public SwitchStateButton? ManualButton { get; init; }
    /// <summary>
    /// Change it through ZoneWatcher.SetPaused, which also calls OnWorkingChanged; setting it here
    /// alone tells nobody.
    /// </summary>
    public bool IsPaused { get; set; }

    [MemberNotNullWhen(true, nameof(ManualButton))]
    public bool ContainsManualButton => ManualButton is not null;

    /// <summary>Tinted while it is off.</summary>
    public List<MeshRenderer> Renderers { get; init; } = [];
}
