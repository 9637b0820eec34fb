namespace HushPatrol.Engine.Time;

/// <summary>The running application's time, in seconds.</summary>
public static class GameTime
{
    /// <summary>The game time that one physics step covers.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>How fast game time runs. At 0 physics steps stop too; frames, input and real time don't.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    /// <summary>Game time since launch.</summary>
    public static double Now => Clock.Now(TimeBase.Game);

    /// <summary>Real time since launch, as of the start of this frame.</summary>
    public static double Real => Clock.Now(TimeBase.Real);

    /// <summary>The game time that this frame covers; inside a physics step, the step's.</summary>
    public static float Delta => Clock.IsInPhysicsStep ? PhysicsStep : Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;
    public static long Frame => Clock.Frame;

    /// <summary>How far this frame lies between the last physics step and the next, 0 to 1.</summary>
    public static float StepBlend => Clock.StepBlend;

    public static DateTime UtcNow => Application.Current.Platform.Clock.UtcNow;
    public static DateTime LocalNow => Application.Current.Platform.Clock.LocalNow;

    private static FrameClock Clock => Application.Current.Clock;
}

public enum TimeBase
{
    /// <summary>Follows the time scale.</summary>
    Game,

    /// <summary>Ignores the time scale, but like game time skips most of a long stall.</summary>
    Unscaled,

    /// <summary>The machine's own.</summary>
    Real,
}
