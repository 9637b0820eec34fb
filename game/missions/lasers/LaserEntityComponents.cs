using System.Diagnostics.CodeAnalysis;
using HushPatrol.Engine.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Game.Missions.Lasers;

[Authored]
public sealed class LaserEntityComponents
{
    public int CollisionDamage { get; init; }
    public float DamagePeriodTime { get; init; }
    public float SignalRadius { get; init; }

    /// <summary>What the beams react to. Anything on the layer of one of these stops them.</summary>
    public List<TagType> TriggerTags { get; init; } = [];

    public List<LaserBeam> Lasers { get; init; } = [];

    /// <summary>How a laser with a switch starts.</summary>
    public bool EnableByDefault { get; init; } = true;

    public SwitchStateButton? ManualButton { get; init; }
    public AudioSource LaserWorkSoundSource { get; init; } = null!;

    /// <summary>The parts of the emitter that are lit while it is on.</summary>
    public SceneObject Lamps { get; init; } = null!;

    [MemberNotNullWhen(true, nameof(ManualButton))]
    public bool ContainsManualButton => ManualButton is not null;
}
