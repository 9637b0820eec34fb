/*
 * Rewrites authored objects so that places given in terms of the plan become positions and
 * rotations local to each object's parent. PlaceAll walks a list or map, and Place works out each
 * object's pose on the plan, then hands it down as the parent pose for children and overrides.
 * Parent poses are taken off only on output, so nesting doesn't change how a mark or heading is
 * read.
 */
namespace HushPatrol.Engine.Stages;

/// <summary>
/// Turns the <c>at</c>, <c>offset</c> and <c>facing</c> of a stage's objects, which speak of the plan, into local poses.
/// </summary>
internal sealed class Placer(FloorPlan plan)
{
    private static readonly Dictionary<string, float> Headings =
        new() { ["up"] = 0, ["right"] = 90, ["down"] = 180, ["left"] = 270 };

    /// <summary>Rewrites a list or map of objects whose parent stands at the origin.</summary>
    public DataNode PlaceAll(DataNode objects) => PlaceAll(objects, default);

    private DataNode PlaceAll(DataNode objects, Pose parent) => objects is DataList list
        ? new DataList([.. list.Select(node => Place(node, parent))], list.Location)
        : new DataMap(
            [.. objects.AsMap().Entries.Select(entry => entry with { Value = Place(entry.Value, parent) })], objects.Location);

    private DataNode Place(DataNode node, Pose parent)
    {
        if (node is not DataMap map)
        {
            return node;
        }

        // The offset runs along the plan's axes, even under a turned parent. This sum comes before
        // facing, which is measured from it.
        var position = (map["at"] is { } at ? PointAt(at) : parent.Position)
            + (map["offset"] is { } offset ? Shift(offset) : default);
        var pose = new Pose(position, map["facing"] is { } facing ? YawOf(facing, position) : parent.Yaw);

        // What is not placed is left as its template has it.
        List<DataEntry> entries = [];
        if (map["at"] is not null || map["offset"] is not null)
        {
            // Undoes the parent's turn: under a parent at (2, 0, 3) facing right, a child at (5,
            // 0, 3) gets (0, 0, 3), three ahead.
            var local = (position - parent.Position).Rotated(Rotations.Yaw(-parent.Yaw));
            entries.Add(new("position", new DataValue(local, map.Location)));
        }

        if (map["facing"] is not null)
        {
            entries.Add(new("rotation", new DataValue(Rotations.Yaw(pose.Yaw - parent.Yaw), map.Location)));
        }

        entries.AddRange(map.Without("at", "offset", "facing").Entries.Select(entry =>
            entry.Key.Text is "children" or "overrides" ? entry with { Value = PlaceAll(entry.Value, pose) } : entry));
        return new DataMap(entries, map.Location);
    }

    private static Vector3 Shift(DataNode node) =>
        node is DataList { Count: 3 } ? node.AsVector3() : new Vector3(node.AsVector2().X, 0, node.AsVector2().Y);

    private Vector3 PointAt(DataNode node)
    {
        if (node is DataList)
        {
            return Shift(node);
        }

        Vector3 PointOf(string mark) =>
            plan.Marks.TryGetValue(mark, out var patch)
                ? plan.CentreOf(patch)
                : throw node.Error($"the plan has no mark '{mark}'");

        // Hyphens join marks whose centres are averaged: (1, 0, 2) and (3, 0, 6) give (2, 0, 4).
        var marks = node.AsText().Split('-');
        return marks.Select(PointOf).Aggregate(Vector3.Add) / marks.Length;
    }

    /// <summary>
    /// Marks are single characters, so 5 is a mark to turn toward but 45 is an angle; 0 alone is
    /// the exception.
    /// </summary>
    private float YawOf(DataNode node, Vector3 from) => node switch
    {
        DataScalar heading when Headings.TryGetValue(heading.Text, out var yaw) => yaw,
        DataScalar { Text: [_, _, ..] or "0" } degrees when float.TryParse(degrees.Text, out _) => degrees.AsFloat(),
        _ => (PointAt(node) - from).Yaw(),
    };

    private readonly record struct Pose(Vector3 Position, float Yaw);
}
