namespace HushPatrol.Engine.Models;

/// <summary>
/// How far the facets of a shape may stray from its true surface, in the shape's own units. The authored sides and steps
/// are the most a shape gets; a coarser fineness keeps only as many as the shape's size needs.
/// </summary>
internal readonly record struct Fineness(float Tolerance)
{
    public static Fineness Authored { get; } = new(0);

    /// <summary>
    /// Of a model's distant mesh. At playing distance a unit is some 55 pixels tall on a 540 × 960 screen, so its facets
    /// stay within half a pixel of those authored.
    /// </summary>
    public static Fineness Distant { get; } = new(0.016f);

    /// <summary>The same tolerance in the units of a shape that is drawn scaled by <paramref name="scale"/>.</summary>
    public Fineness Within(float scale) => Tolerance <= 0 ? this : new Fineness(Tolerance / scale);

    /// <summary>Round a whole turn of the radius. A small ball or ring keeps six, or it would read as a point.</summary>
    public int Sides(int authored, float radius) => Divisions(authored, radius, MathF.Tau, least: 6);

    /// <summary>Round a quarter turn of the radius, as a bevel's are.</summary>
    public int QuarterSteps(int authored, float radius) => Divisions(authored, radius, MathF.PI / 2, least: 1);

    private int Divisions(int authored, float radius, float angle, int least)
    {
        if (Tolerance <= 0 || radius <= 0)
        {
            return authored;
        }

        // A chord across a step of angle a strays r (1 − cos(a / 2)) from the arc.
        var step = 2 * MathF.Acos(1 - MathF.Min(Tolerance / radius, 2));
        return Math.Clamp((int)MathF.Ceiling(angle / step - 0.001f), Math.Min(least, authored), authored);
    }
}
