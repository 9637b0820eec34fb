namespace HushPatrol.Kit.Hosting;

/// <summary>The start-up options. They always apply, whether or not they are turned on.</summary>
[Authored]
public sealed class CoreBootstrapOptions : ServiceConfigBase
{
    /// <summary>For the reader of the asset only.</summary>
    public string DocumentationURL { get; init; } = "";

    public TargetFrameRateType FrameRateType { get; init; } = TargetFrameRateType.ADAPTIVE;

    /// <summary>Frames a second, for <see cref="TargetFrameRateType.CONSTANT"/>.</summary>
    public int TargetRate { get; init; } = 60;

    /// <summary>How many tweens and sequences there is room for from the start; more may still run.</summary>
    public int TweenersCapacity { get; init; } = 500;

    /// <inheritdoc cref="TweenersCapacity"/>
    public int SequencesCapacity { get; init; } = 125;

    public ScreenOrientation ScreenOrientation { get; init; } = ScreenOrientation.Portrait;

    public void Apply(IScreen screen, IDevice device, TweenRunner tweens)
    {
        screen.TargetFrameRate = (FrameRateType, device.MemoryMegabytes) switch
        {
            (TargetFrameRateType.ADAPTIVE, < 3000) => 30,
            (TargetFrameRateType.ADAPTIVE, < 4000) => 45,
            (TargetFrameRateType.ADAPTIVE or TargetFrameRateType.EQUALS, _) => screen.RefreshRate,
            (TargetFrameRateType.CONSTANT, _) => TargetRate,
            (TargetFrameRateType.UNLIMITED, _) => -1,
            _ => screen.TargetFrameRate,
        };
        screen.NeverSleeps = true;
        screen.Orientation = ScreenOrientation;
        tweens.Reserve(TweenersCapacity + SequencesCapacity);
    }
}

public enum TargetFrameRateType
{
    /// <summary>The screen's rate, or less on a machine with little memory.</summary>
    ADAPTIVE = 0,
    CONSTANT = 1,
    UNLIMITED = 2,

    /// <summary>The screen's rate.</summary>
    EQUALS = 3,
}
