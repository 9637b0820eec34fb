using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Foundation.Characters;

/// <summary>An entry in a character's list of skills.</summary>
public interface IAbilitySetup;

[Authored]
public sealed class PassiveAbilitySetup : IAbilitySetup
{
    public AbilityType AbilityType { get; init; }

    /// <summary>The character level from which it applies.</summary>
    public int WorkingLevel { get; init; } = 1;

    public MathOperationType OperationType { get; init; }

    /// <summary>Whether <see cref="MultiplierFloat"/> counts, or else <see cref="MultiplierInt"/>.</summary>
    public bool IsPercent { get; init; } = true;

    public int MultiplierInt { get; init; } = 1;

    public float MultiplierFloat { get; init; } = 1;
}
