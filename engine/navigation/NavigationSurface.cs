using HushPatrol.Engine.Physics;

namespace HushPatrol.Engine.Navigation;

/// <summary>
/// Builds the <see cref="NavigationMap"/> of a stage with a flat floor: all that the ground's colliders cover, less the
/// obstacles and the solid colliders that stand in the way. Simulated bodies are left out, since they don't stay put.
/// </summary>
public sealed class NavigationSurface : Component
{
    private int _builtVersion;

    [Authored]
    public LayerMask GroundLayers
    {
        get => field == LayerMask.None ? LayerMask.Named("Ground") : field;
        private set;
    }

    [Authored]
    public LayerMask ObstacleLayers
    {
        get =>
            field == LayerMask.None ? LayerMask.Named("Default", "ObstacleObject", "DestructibleObject", "GameplayItem") : field;
        private set;
    }

    /// <summary>How far an agent's centre keeps from whatever blocks it.</summary>
    [Authored]
    public float AgentRadius { get; private set; } = 0.35f;

    /// <summary>Agents walk under what hangs higher than this above the floor.</summary>
    [Authored]
    public float AgentHeight { get; private set; } = 1.7f;

    /// <summary>Agents walk over what is lower than this.</summary>
    [Authored]
    public float StepHeight { get; private set; } = 0.15f;

    /// <summary>Replaces the map at once. Walking agents find their way anew.</summary>
    public void Rebuild()
    {
        var map = NavigationMap.Current;
        var floor = LayGround(map.Grid);
        foreach (var proxy in CollidersOn(ObstacleLayers))
        {
            if (Counts(proxy) && proxy.Max.Y > floor + StepHeight && proxy.Min.Y < floor + AgentHeight)
            {
                map.Grid.Paint(Footprint.Of(proxy.Shape), AgentRadius, walkable: false);
            }
        }

        foreach (var obstacle in map.Obstacles)
        {
            map.Grid.Paint(Footprint.Of(obstacle.Shape), AgentRadius, walkable: false);
        }

        map.Publish(floor);
        _builtVersion = map.Version;
    }

    protected override void OnDestroy()
    {
        var map = NavigationMap.Current;
        if (map.Version == _builtVersion)
        {
            map.Grid.Reset(Vector2.Zero, Vector2.Zero);
            map.Publish(0);
        }
    }

    private static ReadOnlySpan<ColliderProxy> CollidersOn(LayerMask layers) =>
        PhysicsQuery.Near(Vector3.Zero, Vector3.Zero, float.MaxValue, layers);

    private static bool Counts(ColliderProxy proxy) =>
        !proxy.IsTrigger && !proxy.Collider.IgnoredByNavigation && !proxy.IsSimulated;

    /// <returns>The floor's height.</returns>
    private float LayGround(NavigationGrid grid)
    {
        var ground = CollidersOn(GroundLayers);
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (var proxy in ground)
        {
            if (Counts(proxy))
            {
                (min, max) = (Vector3.Min(min, proxy.Min), Vector3.Max(max, proxy.Max));
            }
        }

        if (min.X > max.X)
        {
            throw new InvalidOperationException("A navigation surface needs a solid collider on one of its ground layers.");
        }

        grid.Reset(min.OnFloor(), max.OnFloor());
        foreach (var proxy in ground)
        {
            if (Counts(proxy))
            {
                grid.Paint(Footprint.Of(proxy.Shape), 0, walkable: true);
            }
        }

        return max.Y;
    }
}
