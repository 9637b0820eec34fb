/*
 * Lets authored sound settings hold either a fixed number or a range. Each data class pairs a
 * ValueType with a constant and two bounds, and its draw methods hand them to the one extension
 * method that does the choosing. No drawn value is kept, so a RANDOM setting is drawn afresh at
 * each call, and a caller that needs the same number twice must hold on to it.
 */
namespace HushPatrol.Game.Foundation.Audio;

public enum ValueType
{
    CONSTANT = 0,
    RANDOM = 1,
}

internal static class ValueTypeExtension
{
    /// <summary>
    /// Anything but RANDOM gives the constant: CONSTANT with 0.8, 0.5 and 1 returns 0.8 and ignores
    /// both bounds.
    /// </summary>
    public static float Draw(this ValueType type, float constant, float min, float max) =>
        type == ValueType.RANDOM ? Chance.Cosmetic.Range(min, max) : constant;
}

[Authored]
public sealed class VolumeData
{
    public ValueType ValType { get; init; }
    public float ConstantVolume { get; init; }
    public float MinVolume { get; init; }
    public float MaxVolume { get; init; }

    public float Draw() => ValType.Draw(ConstantVolume, MinVolume, MaxVolume);
}

[Authored]
public sealed class PitchData
{
    public ValueType ValType { get; init; }
    public float ConstantPitch { get; init; }
    public float MinPitch { get; init; }
    public float MaxPitch { get; init; }

    public float Draw() => ValType.Draw(ConstantPitch, MinPitch, MaxPitch);
}

/// <summary>How far, in percent of their volume, and for how many seconds a sound ducks the music and the effects.</summary>
[Authored]
public sealed class SideEffectData
{
    public ValueType PercentValueType { get; init; }
    public float ConstantSidePercent { get; init; }
    public float MinSidePercent { get; init; }
    public float MaxSidePercent { get; init; }
    /// <summary>
    /// Chosen apart from the percent, so one can be fixed while the other varies.
    /// </summary>
    public ValueType TimeValueType { get; init; }
    public float ConstantSideTime { get; init; }
    public float MinSideTime { get; init; }
    public float MaxSideTime { get; init; }

    public float DrawPercent() => PercentValueType.Draw(ConstantSidePercent, MinSidePercent, MaxSidePercent);

    public float DrawTime() => TimeValueType.Draw(ConstantSideTime, MinSideTime, MaxSideTime);
}
