/*
 * Holds the settings and scene references with which SpikeTrap builds its looped timeline and
 * deals its damage.
 */
using HushPatrol.Game.Missions.Level;

namespace HushPatrol.Game.Missions.Traps;

/// <summary>Times are seconds of game time.</summary>
[Authored]
public sealed class SpikeTrapComponents
{
    public int CollisionDamage { get; init; }
    /// <summary>
    /// Counted down one physics step at a time; the next hit falls on the step after it runs out.
    /// </summary>
    public float DamagePeriodTime { get; init; }

    /// <summary>Before the first cycle only.</summary>
    public float StartDelay { get; init; }

    public float PreWorkDelay { get; init; }
    /// <summary>
    /// A tenth of this lifts the spikes a little, then come as many 0.1-second shakes as fit in the
    /// whole: 0.7 gives 0.07 seconds and 7 shakes.
    /// </summary>
    public float HeatingTime { get; init; }
    public float WorkTimer { get; init; }
    /// <summary>
    /// How long the spikes take to sink.
    /// </summary>
    public float DisableTimer { get; init; }
    public Transform SpikesModel { get; init; } = null!;
    public List<SpikeTrapHeatingModel> HeatModels { get; init; } = [];
    public CollisionTrigger CollisionTrigger { get; init; } = null!;
}
