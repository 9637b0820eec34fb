namespace HushPatrol.Engine.Particles;

/// <summary>
/// What was settled at a particle's birth. It never changes: where the particle is follows from its age alone, and is worked
/// out only when it is drawn. So a run with no window pays for births and nothing else, and every frame rate looks alike.
/// </summary>
internal readonly record struct Particle
{
    /// <summary>Just above the floor, which is level at 0, so that a flat particle doesn't flicker against it.</summary>
    private const float FloorHeight = 0.04f;
    private const int MostBounces = 3;

    /// <summary>On its effect's clock.</summary>
    public double Birth { get; init; }
    public float Life { get; init; }
    public Vector3 Start { get; init; }
    public Vector3 Velocity { get; init; }

    /// <summary>World units to one of the emitter's.</summary>
    public float Scale { get; init; }
    public float Size { get; init; }
    public float Angle { get; init; }
    public float Spin { get; init; }

    /// <summary>Radians; keeps particles from swaying and fluttering in step.</summary>
    public float Phase { get; init; }
    public Color Color { get; init; }

    /// <summary>The same particle in world space, given its effect's matrix.</summary>
    public Particle Placed(Emitter emitter, in Matrix4x4 toWorld)
    {
        var start = Vector3.Transform(Start, toWorld);
        return this with
        {
            Start = emitter.OnFloor ? start with { Y = FloorHeight } : start,
            Velocity = Vector3.TransformNormal(Velocity, toWorld),
            Scale = toWorld.X.AsVector3().Length(),
            Angle = emitter.Facing == ParticleFacing.Ground ? Angle + toWorld.Z.AsVector3().Yaw() : Angle,
        };
    }

    /// <returns>Also the seconds for which it has moved, which stop counting once it lies on the floor.</returns>
    public (Vector3 Position, Vector3 Velocity, float Flown) At(Emitter emitter, float age)
    {
        var gravity = emitter.Gravity * Scale;
        if (emitter.Bounce <= 0)
        {
            var (position, velocity) = Fly(gravity, emitter.Drag, age);
            return (position, velocity, age);
        }

        // Drag is left out of the bouncing, which then has a closed form.
        var (height, flown) = Hop(gravity, emitter.Bounce, age);
        var level = Fly(0, emitter.Drag, flown);
        return (level.Position with { Y = height }, level.Velocity.Flat(), flown);
    }

    private (Vector3 Position, Vector3 Velocity) Fly(float gravity, float drag, float time)
    {
        var kept = MathF.Exp(-drag * time);
        var coast = drag > 0 ? (1 - kept) / drag : time;
        var fall = drag > 0 ? (time - coast) / drag : time * time / 2;
        var pull = new Vector3(0, -gravity, 0);
        return (Start + (Velocity * coast) + (pull * fall), (Velocity * kept) + (pull * coast));
    }

    private (float Height, float Flown) Hop(float gravity, float bounce, float age)
    {
        var rest = FloorHeight + (Size * Scale / 4);
        var (height, climb, left) = (Math.Max(0, Start.Y - rest), Velocity.Y, age);
        for (var bounces = 0; bounces <= MostBounces; bounces++)
        {
            var impact = MathF.Sqrt((climb * climb) + (2 * gravity * height));
            var flight = (climb + impact) / gravity;
            if (left < flight)
            {
                return (rest + height + (climb * left) - (gravity * left * left / 2), age);
            }

            (height, climb, left) = (0, impact * bounce, left - flight);
        }

        return (rest, age - left);
    }
}
