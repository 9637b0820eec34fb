namespace HushPatrol.Game.Missions.Lasers;

/// <summary>Goes on and off by turns, unless a switch drives it.</summary>
public sealed class CyclicalLaser : LaserEntity
{
    [Authored] private CyclicalLaserComponents _components = null!;
    private double _changeTime = double.PositiveInfinity;

    /// <summary>Game time until it goes on or off; infinite when a switch drives it.</summary>
    public float SecondsUntilChange => (float)Math.Max(0, _changeTime - GameTime.Now);

    protected override void RunByItself()
    {
        var warning = Math.Min(_components.WarningDuration, _components.PauseDuration);
        Rest(_components.StartDelay);
        Tweener.Sequence(this)
            .ThenCall(Work)
            .ThenWait(_components.WorkingDuration)
            .ThenCall(() => Rest(_components.PauseDuration))
            .ThenWait(_components.PauseDuration - warning)
            .ThenCall(Warn)
            .ThenWait(warning)
            .WithDelay(_components.StartDelay)
            .WithLoops(Tween.Forever);
    }

    private void Work()
    {
        _changeTime = GameTime.Now + _components.WorkingDuration;
        EnableLasers();
    }

    private void Rest(float seconds)
    {
        _changeTime = GameTime.Now + seconds;
        DisableLasers();
    }

    private void Warn()
    {
        foreach (var beam in Beams)
        {
            beam.Warn();
        }
    }
}

/// <summary>Seconds of game time.</summary>
[Authored]
public sealed class CyclicalLaserComponents
{
    /// <summary>Before the first cycle only.</summary>
    public float StartDelay { get; init; }

    public float WorkingDuration { get; init; }
    public float PauseDuration { get; init; }

    /// <summary>The end of each pause, in which the beams show faintly.</summary>
    public float WarningDuration { get; init; }
}
