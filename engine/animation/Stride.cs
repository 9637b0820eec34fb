namespace HushPatrol.Engine.Animation;

/// <summary>
/// Fits gait and cadence to the ground that a figure really covers, so that one parameter serves a stroll and a chase.
/// </summary>
internal sealed class Stride(Locomotion legs)
{
    private const float VelocityResponse = 0.12f;
    private const float SlowestPace = 0.7f;
    private const float FastestPace = 1.4f;
    private const float BackwardShare = 0.3f;

    private Vector3? _lastPosition;
    private Vector3 _velocity;

    /// <summary>How far through a stride, 0 to 1.</summary>
    public float Phase { get; private set; }

    /// <summary>0 at a walk, 1 at a run.</summary>
    public float Haste { get; private set; }

    /// <param name="seconds">Above 0.</param>
    public void Advance(Transform figure, float seconds)
    {
        var position = figure.DrawPosition;
        var velocity = (position - (_lastPosition ?? position)).Flat() / seconds;
        _velocity = Vector3.Lerp(velocity, _velocity, MathF.Exp(-seconds / VelocityResponse));
        _lastPosition = position;

        var speed = _velocity.Length();
        Haste = Math.Clamp((speed - legs.WalkSpeed) / (legs.RunSpeed - legs.WalkSpeed), 0, 1);
        var pace = Math.Clamp(speed / float.Lerp(legs.WalkSpeed, legs.RunSpeed, Haste), SlowestPace, FastestPace);
        var direction = Vector3.Dot(_velocity, figure.Forward) < -BackwardShare * speed ? -1 : 1;
        Phase += direction * pace * seconds / float.Lerp(legs.Walk.Length, legs.Run.Length, Haste);
        Phase -= MathF.Floor(Phase);
    }
}
