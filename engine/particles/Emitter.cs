using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Particles;

/// <summary>
/// The recipe for one kind of particle in a <see cref="ParticleEffect"/>. Lengths are in the effect's own space, times in
/// seconds and angles in degrees. All instances of a template share it.
/// </summary>
[Authored]
public sealed class Emitter : Asset
{
    public Sprite Sprite { get; init; } = null!;

    public bool Additive { get; init; }

    /// <summary>The particles move, turn and scale with the effect, instead of staying where they were born.</summary>
    public bool Local { get; init; }

    public float Delay { get; init; }

    /// <summary>Particles born at once, when the delay is over.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second from then on, until the effect is stopped.</summary>
    public float Rate { get; init; }

    public FloatRange Life { get; init; } = new(1, 1);

    public EmitterShape Shape { get; init; }

    public Vector3 Offset { get; init; }

    public float Radius { get; init; }

    /// <summary>The size of a box over which births are scattered, whatever the shape.</summary>
    public Vector3 Box { get; init; }

    /// <summary>Particles are born on the floor below the effect, however high that is placed.</summary>
    public bool OnFloor { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>The most that a particle's course strays from the direction.</summary>
    public float Spread { get; init; }

    public FloatRange Speed { get; init; }

    /// <summary>The downward acceleration; a negative one makes particles rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed dies away: without gravity a particle comes to rest after speed / drag.</summary>
    public float Drag { get; init; }

    /// <summary>The share of its speed that a particle keeps on meeting the floor. At 0 it falls through.</summary>
    public float Bounce { get; init; }

    /// <summary>How far a particle drifts from side to side.</summary>
    public float Sway { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>How far toward the eye a particle is drawn, so that what it surrounds doesn't cut through it.</summary>
    public float Lift { get; init; }

    /// <summary>The width.</summary>
    public FloatRange Size { get; init; } = new(1, 1);

    /// <summary>Height over width.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>The seconds of travel added to the length of a particle that faces its travel.</summary>
    public float Stretch { get; init; }

    /// <summary>Clockwise.</summary>
    public FloatRange Angle { get; init; }

    /// <summary>Degrees a second, in either sense unless <see cref="OneWaySpin"/> is set.</summary>
    public FloatRange Spin { get; init; }

    public bool OneWaySpin { get; init; }

    /// <summary>How many times a second a particle flips over, like paper.</summary>
    public float Flutter { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    public Gradient ColorOverLife { get; init; } = new(Color.White);

    public Curve AlphaOverLife { get; init; } = new(Vector2.One);

    public Curve SizeOverLife { get; init; } = new(Vector2.One);

    /// <summary>Draws a new particle, in the effect's own space.</summary>
    internal Particle Create(double birth, RandomStream chance)
    {
        var (place, course) = Shape.Draw(Radius, Direction, Spread, chance);
        var scatter = new Vector3(chance.Range(-0.5f, 0.5f), chance.Range(-0.5f, 0.5f), chance.Range(-0.5f, 0.5f));
        return new Particle
        {
            Birth = birth,
            Life = Life.Draw(chance),
            Start = Offset + place + (Box * scatter),
            Velocity = course * Speed.Draw(chance),
            Scale = 1,
            Size = Size.Draw(chance),
            Angle = Angle.Draw(chance),
            Spin = Spin.Draw(chance) * (OneWaySpin || chance.Range(0, 2) == 0 ? 1 : -1),
            Phase = chance.Range(0, MathF.Tau),
            Color = Colors[chance.Range(0, Colors.Length)],
        };
    }

    protected override void OnLoaded(Problems problems)
    {
        if (Life.Min <= 0 || Colors is [] || (Burst <= 0 && Rate <= 0))
        {
            problems.Add(AuthoredAt, "an emitter needs a life above 0, a colour, and a burst or a rate");
        }

        if (Bounce > 0 && Gravity <= 0)
        {
            problems.Add(AuthoredAt, "bounce: only what falls can bounce; give it gravity");
        }
    }
}

public enum ParticleFacing
{
    /// <summary>Turned to the eye.</summary>
    Eye,

    /// <summary>Lying flat, the sprite's top toward the effect's +Z.</summary>
    Ground,

    /// <summary>Turned to the eye, the sprite's top pointing where it flies.</summary>
    Travel,
}
