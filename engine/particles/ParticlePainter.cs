/*
 * Works out at draw time what each living particle looks like from its age and its emitter's
 * recipe, and adds one quad for it. The outer Paint runs once per stream and builds the style its
 * particles share; the inner one then poses, hides, sizes, colours and turns each particle.
 * Nothing is stored on the particles, so another view can draw them again.
 */
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Particles;

/// <summary>Turns the particles of one effect into quads, for one view.</summary>
internal readonly record struct ParticlePainter(QuadList Quads, QuadView View, Matrix4x4 ToWorld, Color Tint, Roofs? Roofs)
{
    /// <summary>Radians a second.</summary>
    private const float SwayRate = 2.2f;

    public void Paint(ParticleStream stream, double now)
    {
        var emitter = stream.Emitter;

        // One picture serves every size that a particle goes through.
        var style = new QuadStyle(emitter.Sprite, null, emitter.Additive ? QuadBlend.Additive : QuadBlend.Alpha)
        {
            UnitsPerPixel = emitter.Size.Max * ToWorld.X.Length() / emitter.Sprite.Size.X,
        };

        foreach (ref readonly var particle in stream.Particles)
        {
            // Particles that aren't local were placed at birth, and placing them again would apply
            // the effect's matrix twice.
            Paint(emitter, emitter.Local ? particle.Placed(emitter, ToWorld) : particle, (float)(now - particle.Birth), style);
        }
    }

    private void Paint(Emitter emitter, in Particle particle, float age, in QuadStyle style)
    {
        var progress = age / particle.Life;
        var (centre, velocity, flown) = particle.At(emitter, age);
        // Tested before sway and lift, which only shift the picture.
        if (Roofs is not null && IsUnderARoof(Roofs, centre))
        {
            return;
        }

        centre += View.Right * (MathF.Sin(particle.Phase + (age * SwayRate)) * emitter.Sway * particle.Scale);
        centre += (View.Position - centre).Normalized() * (emitter.Lift * particle.Scale);

        var growth = emitter.SizeOverLife.Evaluate(progress);
        var width = particle.Size * particle.Scale * growth;
        var height = (width * emitter.Aspect) + (velocity.Length() * emitter.Stretch * growth);
        if (emitter.Flutter > 0)
        {
            // A negative cosine turns the quad upside down. Flown stops counting at rest, so a
            // landed particle stops flipping.
            height *= MathF.Cos(particle.Phase + (flown * emitter.Flutter * MathF.Tau));
        }

        var color = particle.Color * emitter.ColorOverLife.Evaluate(progress) * Tint;
        color = color.WithAlpha(color.A * emitter.AlphaOverLife.Evaluate(progress));

        var (right, up) = Axes(emitter.Facing, particle.Angle + (particle.Spin * flown), velocity);
        Quads.AddCentred(centre, right * (width / 2), up * (height / 2), color, style);
    }

    // Also where the floor behind it is roofed, as it would be seen against that room: a flake high above the
    // street in front of a house is drawn over the house's floor.
    private bool IsUnderARoof(Roofs roofs, Vector3 place)
    {
        var sight = place - View.Position;
        // Extends the sight line to height 0: from an eye at 10 through a particle at 4, it goes
        // two thirds further. A level or rising line never gets there.
        var behind = sight.Y < 0 ? place - (sight * (place.Y / sight.Y)) : place;
        return roofs.Cover(place) || roofs.Cover(behind);
    }

    private (Vector3 Right, Vector3 Up) Axes(ParticleFacing facing, float degrees, Vector3 velocity)
    {
        var (right, up) = facing == ParticleFacing.Ground ? (Vector3.UnitX, Vector3.UnitZ) : (View.Right, View.Up);
        // Travel ignores angle and spin: flying along right gives 90 degrees, so up becomes right.
        var (sin, cos) = MathF.SinCos(facing == ParticleFacing.Travel
            ? MathF.Atan2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up))
            : float.DegreesToRadians(degrees));
        return ((right * cos) - (up * sin), (right * sin) + (up * cos));
    }
}
