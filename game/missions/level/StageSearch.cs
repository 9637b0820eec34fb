namespace HushPatrol.Game.Missions.Level;

/// <summary>For content checks, which see a stage dormant and outside the world.</summary>
public static class StageSearch
{
    public static List<T> FindAllInStage<T>(this Component component)
        where T : class
    {
        var root = component.Transform;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return root.SceneObject.FindAllInChildren<T>(includeInactive: true);
    }

    /// <summary>Where a stage placed the component's object.</summary>
    public static SourceLocation PlacedAt(this Component component) => component.Transform.AuthoredAt;
}
