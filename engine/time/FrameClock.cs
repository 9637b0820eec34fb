namespace HushPatrol.Engine.Time;

/// <summary>Cuts the machine's time into frames and physics steps.</summary>
internal sealed class FrameClock(IClock machine)
{
    /// <summary>Sums of frame times fall a hair short of the round number that they stand for.</summary>
    public const double Tolerance = 1e-5;

    // After a stall the game resumes where it was instead of racing to catch up.
    private const double LongestFrame = 0.1;

    private readonly double _launch = machine.Seconds;
    private double _game;
    private double _unscaled;
    private double _real;
    private double _unstepped;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public long Frame { get; private set; }
    public bool IsInPhysicsStep { get; private set; }
    public float StepBlend => (float)Math.Clamp(_unstepped / GameTime.PhysicsStep, 0, 1);

    public double Now(TimeBase timeBase) => timeBase switch
    {
        TimeBase.Game => _game,
        TimeBase.Unscaled => _unscaled,
        _ => _real,
    };

    public void BeginFrame()
    {
        var real = machine.Seconds - _launch;
        var elapsed = Math.Min(real - _real, LongestFrame);
        _real = real;
        _unscaled += elapsed;
        _game += elapsed * Scale;
        _unstepped += elapsed * Scale;
        UnscaledDelta = (float)elapsed;
        Delta = (float)(elapsed * Scale);
        Frame++;
    }

    /// <summary>Enters the next physics step if one is due.</summary>
    public bool TryBeginPhysicsStep()
    {
        IsInPhysicsStep = _unstepped + Tolerance >= GameTime.PhysicsStep;
        _unstepped -= IsInPhysicsStep ? GameTime.PhysicsStep : 0;
        return IsInPhysicsStep;
    }
}
