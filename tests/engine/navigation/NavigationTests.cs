/*
 * Tests path finding and walking agents on a floor in a physics yard. The map reflects walls only
 * once the surface has been rebuilt, so each test places its scenery, calls `Rebuild`, and only
 * then sends agents or queries the map. `Send` creates an agent with a goal, and `Walk` runs the
 * yard until all given agents have arrived, watching their distance from walls and from each other
 * on the way. Expected distances follow from the wall positions and widths in each test.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Engine.Physics;
using HushPatrol.Tests.Engine.Physics;

namespace HushPatrol.Tests.Engine.Navigation;

public sealed class NavigationTests : IDisposable
{
    private readonly Yard _yard = new();
    private readonly NavigationSurface _surface;

    public NavigationTests() => _surface = _yard.Put("Floor", 0, 0).Get<NavigationSurface>();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void AnAgentWalksRoundWallsAndTakesTheNewWayAfterARebuild()
    {
        _yard.PutWall(-4, 0, width: 6);
        _yard.PutWall(3, 0, width: 4);
        var door = _yard.Put("Wall", 0, 0).Add<NavigationObstacle>();
        door.Transform.LocalScale = new Vector3(2, 1, 1);
        // With the collider off, only the obstacle component can close the gap from -1 to 1
        // between the walls.
        door.SceneObject.Get<Collider>().Enabled = false;
        _surface.Rebuild();

        var agent = Send(new Vector3(-3, 0, -5), new Vector3(-3, 0, 5));
        // The straight way is 10 long; about 20 means the agent goes round the far end of the
        // right wall at x = 5.
        Assert.InRange(agent.RemainingDistance, 19.5f, 21.5f);
        _yard.Run(0.5);

        (door.Enabled, agent.Enabled) = (false, false);
        _surface.Rebuild();
        // The agent was disabled during the rebuild and must still know its goal, now reached
        // through the open door.
        agent.Enabled = true;
        Assert.InRange(agent.RemainingDistance, 9, 11);

        Walk(5, agent);
        Assert.Equal(new Vector3(-3, 0, 5), agent.Transform.Position);
        // It ends facing along its last leg, from the doorway back to x = -3, which is about 27
        // degrees to the left of straight ahead.
        Assert.InRange(agent.Transform.Forward.Yaw(), -45, -15);
    }

    [Fact]
    public void AnUnreachableGoalEndsAtTheNearestReachablePoint()
    {
        _yard.PutWall(0, 0, width: 14);
        _surface.Rebuild();
        var agent = Send(new Vector3(-3, 0, -5), new Vector3(2, 0, 3));

        Assert.False(NavigationMap.Current.FindPath(agent.Transform.Position, agent.Destination, []));
        Walk(4, agent);
        // The wall spans x from -7 to 7, so the walk ends in front of it. The 0.85 is half the
        // wall's depth plus the clearance that agents keep, which is also why a search from the
        // wall's centre succeeds within 1 but not within 0.5.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(2, 0, -0.85f)), 0, 0.15f);
        Assert.True(NavigationMap.Current.TryFindNearest(Vector3.Zero, 1, out _));
        Assert.False(NavigationMap.Current.TryFindNearest(Vector3.Zero, 0.5f, out _));
        Assert.False(NavigationMap.Current.TryFindNearest(new Vector3(30, 0, 0), 2, out _));
    }

    [Fact]
    public void EveryPathThroughClutterIsClearAndAboutAsLongAsItsReverse()
    {
        for (var i = 0; i < 70; i++)
        {
            var wall = _yard.PutWall(Chance.Range(-7f, 7f), Chance.Range(-20f, 20f), Chance.Range(0.2f, 4f), 0.4f);
            wall.Transform.Turn(Vector3.UnitY, Chance.Range(0, 8) * 22.5f);
        }

        _surface.Rebuild();
        var (map, corners) = (NavigationMap.Current, new List<Vector3>());

        float LengthOfPath(Vector3 from, Vector3 to)
        {
            // The result is ignored, since goals may be unreachable; the corners then lead to the
            // nearest point. They leave out the start, so it is prepended to form the legs, and
            // each call must replace the list's old content.
            map.FindPath(from, to, corners);
            var legs = corners.Prepend(from).Zip(corners).ToList();
            Assert.All(legs, leg => Assert.True(map.IsClear(leg.First, leg.Second)));
            return legs.Sum(leg => Vector3.Distance(leg.First, leg.Second));
        }

        for (var i = 0; i < 300; i++)
        {
            // Moves the random start onto walkable ground, so that the path back can end exactly
            // there.
            map.TryFindNearest(new Vector3(Chance.Range(-7f, 7f), 0, Chance.Range(-20f, 20f)), 9, out var from);
            var there = LengthOfPath(from, new Vector3(Chance.Range(-9f, 9f), 0, Chance.Range(-22f, 22f)));
            // `corners[^1]` is read before the call overwrites the list, so the way back starts
            // where the way there really ended, even if that was short of the goal. Afterwards the
            // last corner is the start.
            Assert.Equal(there, LengthOfPath(corners[^1], from), there * 0.1f + 0.3f);
            Assert.Equal(from, corners[^1]);
        }
    }

    /// <summary>
    /// A wall blocks at height 0, but not when it is raised by 2 or sunk by 1.9. Crates, bullets
    /// and guards don't block the map.
    /// </summary>
    [Theory]
    [InlineData("Wall", 0f, false)]
    [InlineData("Wall", 2f, true)]
    [InlineData("Wall", -1.9f, true)]
    [InlineData("Crate", 0f, true)]
    [InlineData("Bullet", 1f, true)]
    [InlineData("Guard", 0f, true)]
    public void OnlySolidSceneryAtBodyHeightBlocks(string thing, float height, bool isClear)
    {
        _yard.Put(thing, 0, 0, height);
        _surface.Rebuild();

        Assert.Equal(isClear, NavigationMap.Current.IsClear(new Vector3(-3, 0, 0), new Vector3(3, 0, 0)));
    }

    [Fact]
    public void AStoppedAgentKeepsItsWalkAndFollowsBeingMoved()
    {
        _surface.Rebuild();
        var agent = Send(Vector3.Zero, new Vector3(4, 0, 0));
        (agent.IsStopped, agent.TurnsWhileWalking) = (true, false);
        _yard.Run(1);
        // A stopped agent neither moves nor forgets its path, and the distance is measured anew
        // once it is moved by hand.
        Assert.Equal(4, agent.RemainingDistance);

        agent.Transform.Position = new Vector3(4, 0, 3);
        Assert.Equal(3, agent.RemainingDistance);
        agent.IsStopped = false;
        Walk(2, agent);
        // It walked sideways to its forward direction or backwards, so only the switched-off
        // turning keeps its rotation unchanged.
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);
    }

    [Fact]
    public void AgentsStepRoundEachOtherAndLeaveASentryAtItsPost()
    {
        _surface.Rebuild();
        var sentry = Send(new Vector3(0, 0, 3), new Vector3(0, 0, 3));
        NavigationAgent[] all = [sentry, Send(new(0, 0, -6), new(0, 0, 6)), Send(new(0, 0, 0), new(0, 0, -6))];

        // The sentry stands on one walker's straight line, and the two walkers meet head-on. At
        // least 0.6 means nobody overlapped; at most 1 shows they did pass close by.
        Assert.InRange(Walk(6, all), 0.6f, 1);
        Assert.All(all, agent => Assert.Equal(agent.Destination, agent.Transform.Position));
    }

    [Fact]
    public void ACrowdGetsThroughABlockedDoorwayAndGathersRoundOneGoal()
    {
        _yard.PutWall(-3.75f, 0, width: 6.5f);
        _yard.PutWall(3.75f, 0, width: 6.5f);
        _surface.Rebuild();
        // The walls leave a doorway from -0.5 to 0.5, and this guard without a goal stands in the
        // middle of it.
        _yard.Put("Guard", 0, 0);
        var crowd = Enumerable.Range(0, 8).Select(i => Send(new Vector3(i - 4, 0, -4), new Vector3(0, 0, 6))).ToArray();

        Walk(15, crowd);

        // Eight agents can't share one point, so arriving has to count for those held up to 1.6
        // away by the others.
        Assert.All(crowd, agent => Assert.InRange(Vector3.Distance(agent.Transform.Position, agent.Destination), 0, 1.6f));
        Assert.InRange(SmallestGap(crowd), 0.5f, 1);
    }

    /// <summary>
    /// Gives 0 for fewer than two agents, because there is no pair to measure; `Walk` then returns
    /// 0 as well.
    /// </summary>
    private static float SmallestGap(NavigationAgent[] agents) => agents
        .SelectMany(a => agents.Where(b => b != a).Select(b => Vector3.Distance(a.Transform.Position, b.Transform.Position)))
        .DefaultIfEmpty().Min();

    private NavigationAgent Send(Vector3 from, Vector3 to)
    {
        var agent = _yard.Put("Guard", from.X, from.Z).Get<NavigationAgent>();
        agent.SetDestination(to);
        return agent;
    }

    /// <summary>Runs until all have arrived, none of them brushing a wall; returns how near any two came.</summary>
    private float Walk(double seconds, params NavigationAgent[] agents)
    {
        var (gap, walls, found) = (float.MaxValue, LayerMask.Named("ObstacleObject"), new Collider[1]);
        _yard.RunUntil(
            () =>
            {
                gap = MathF.Min(gap, SmallestGap(agents));
                // Room for one collider is enough, as any hit at all fails the test.
                Assert.All(agents, a => Assert.Equal(0, PhysicsQuery.OverlapSphere(a.Transform.Position, 0.2f, found, walls)));
                return agents.All(agent => agent.RemainingDistance == 0);
            },
            seconds);
        return gap;
    }
}
