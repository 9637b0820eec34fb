/*
 * Holds the settings and scene references with which HangingObjectController drops a load and
 * opens its damage area.
 */
using HushPatrol.Game.Missions.Level;

namespace HushPatrol.Game.Missions.Traps;

[Authored]
public sealed class HangingObjectComponents
{
    public long Damage { get; init; }
    /// <summary>
    /// Seconds for which the damage trigger stays open after the landing.
    /// </summary>
    public float WorkTimer { get; init; }
    public HangingCoil HangingCoil { get; init; } = null!;
    public CollisionTrigger DamageTrigger { get; init; } = null!;
    public HangingObject HangingObject { get; init; } = null!;
    public SceneObject DroppedObjectShadow { get; init; } = null!;

    /// <summary>The taut rope from the coil to the mast.</summary>
    public SceneObject HoldingLine { get; init; } = null!;
}
