namespace HushPatrol.Game.Foundation.Helpers;

public static class Vector
{
    public static float Length(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>
    /// A point level with <paramref name="position"/>, between half the radius and the radius from it, and at least half
    /// the radius from <paramref name="selfPosition"/>. With no radius, <paramref name="selfPosition"/> itself.
    /// </summary>
    public static Vector3 RandomPointInCircle(this Vector3 selfPosition, Vector3 position, float radius)
    {
        var candidate = selfPosition;
        while (Length(candidate, selfPosition) < radius / 2)
        {
            var (sin, cos) = MathF.SinCos(Chance.Range(0f, MathF.Tau));
            candidate = position + (new Vector3(cos, 0, sin) * Chance.Range(radius / 2, radius));
        }

        return candidate;
    }
}
