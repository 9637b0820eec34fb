namespace HushPatrol.Engine.Maths;

/// <summary>
/// A function through straight segments, level beyond its ends. Authored as [[x, y], ...] with rising x,
/// as [y, y, ...] spread evenly over 0 to 1, or as one constant.
/// </summary>
public sealed class Curve(params Vector2[] points) : IAuthoredValue<Curve>
{
    public float Evaluate(float x)
    {
        for (var i = 0; i < points.Length; i++)
        {
            if (x < points[i].X)
            {
                return i == 0
                    ? points[0].Y
                    : float.Lerp(points[i - 1].Y, points[i].Y, (x - points[i - 1].X) / (points[i].X - points[i - 1].X));
            }
        }

        return points[^1].Y;
    }

    public static Curve Read(DataNode node)
    {
        if (node is not DataList { Count: > 0 } list)
        {
            return new Curve(new Vector2(0, node.AsFloat()));
        }

        var spacing = 1f / Math.Max(1, list.Count - 1);
        return new Curve([.. list.Select((item, i) => item is DataList ? item.AsVector2() : new(i * spacing, item.AsFloat()))]);
    }
}
