namespace HushPatrol.Engine.Particles;

/// <summary>Where an emitter's particles are born, and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>Born in a ball; they leave in a cone around the direction.</summary>
    Ball,

    /// <summary>Born on a level disc; they leave in a cone around the direction.</summary>
    Disc,

    /// <summary>Born on a level circle; they leave straight outward.</summary>
    Ring,

    /// <summary>Born on an upright disc, they stay in its plane: for effects on a canvas.</summary>
    Fan,
}

internal static class EmitterShapeExtensions
{
    public static (Vector3 Place, Vector3 Course) Draw(
        this EmitterShape shape, float radius, Vector3 direction, float spread, RandomStream chance)
    {
        switch (shape)
        {
            case EmitterShape.Disc:
                var spot = chance.InsideUnitCircle() * radius;
                return (spot.AtHeight(0), InCone(direction, spread, chance));
            case EmitterShape.Ring:
                var outward = Vector3.UnitZ.Rotated(Rotations.Yaw(chance.Range(0f, 360f)));
                return (outward * radius, outward);
            case EmitterShape.Fan:
                var turn = Rotations.About(Vector3.UnitZ, chance.Range(-spread, spread));
                return (new Vector3(chance.InsideUnitCircle() * radius, 0), direction.Normalized().Rotated(turn));
            default:
                return (chance.InsideUnitSphere() * radius, InCone(direction, spread, chance));
        }
    }

    // Drawing the cosine evenly, rather than the angle, keeps the courses from bunching on the axis.
    private static Vector3 InCone(Vector3 axis, float spread, RandomStream chance)
    {
        var along = chance.Range(MathF.Cos(float.DegreesToRadians(spread)), 1);
        var across = MathF.Sqrt(Math.Max(0, 1 - (along * along)));
        var (sin, cos) = MathF.SinCos(chance.Range(0, MathF.Tau));
        return new Vector3(across * cos, across * sin, along).Rotated(Rotations.Look(axis));
    }
}
