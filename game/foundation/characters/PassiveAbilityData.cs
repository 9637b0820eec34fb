using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Foundation.Characters;

/// <summary>All that a character has reached of one ability, folded into one operation.</summary>
public readonly record struct PassiveAbilityData(MathOperationType MathOperationType, float Value)
{
    /// <summary>The result is truncated toward zero.</summary>
    public long Apply(long baseValue) => MathOperationType switch
    {
        MathOperationType.ADD => baseValue + (long)Value,
        MathOperationType.SUBTRACT => baseValue - (long)Value,
        MathOperationType.MULTIPLY or MathOperationType.DIVIDE => (long)Apply((float)baseValue),
        _ => baseValue,
    };

    /// <summary>Only whole amounts are added or subtracted; a product or quotient keeps its fraction.</summary>
    public float Apply(float baseValue) => MathOperationType switch
    {
        MathOperationType.ADD => baseValue + (long)Value,
        MathOperationType.SUBTRACT => baseValue - (long)Value,
        MathOperationType.MULTIPLY => baseValue * Value,
        MathOperationType.DIVIDE => baseValue / Value,
        _ => baseValue,
    };
}
