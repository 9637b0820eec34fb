/*
 * Blends between evenly spaced colours, of which Read requires at least one.
 */
namespace HushPatrol.Engine.Maths;

/// <summary>Colours spread evenly over 0 to 1. Authored as a list of colours.</summary>
public sealed class Gradient(params Color[] stops) : IAuthoredValue<Gradient>
{
    public Color Evaluate(float x)
    {
        var position = Math.Clamp(x, 0, 1) * (stops.Length - 1);
        // With three stops, 0.75 gives position 1.5, halfway from stop 1 to stop 2; at 1 the last
        // stop blends with itself.
        var index = (int)position;
        return Color.Lerp(stops[index], stops[Math.Min(index + 1, stops.Length - 1)], position - index);
    }

    public static Gradient Read(DataNode node) => node.AsList() is { Count: > 0 } list
        ? new Gradient([.. list.Select(Color.Read)])
        : throw node.Error("expected at least one colour");
}
