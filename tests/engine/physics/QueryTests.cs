/*
 * Checks rays, sphere casts, overlaps and ray fans against colliders at known places. The tests
 * move or change objects and then query without running a frame, so queries have to see changes at
 * once. Results go into buffers owned by the caller, whose length limits how many are kept. Fans
 * are checked against single rays, and the caching and mark filtering are checked by changing the
 * scene between two equal queries.
 */
using HushPatrol.Engine.Physics;

namespace HushPatrol.Tests.Engine.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// The second value is how far the shape reaches from z 5 towards the origin at scale 2. A unit
    /// box turned by 45 degrees gives 2 * 0.707 = 1.414. The sphere has its centre moved 0.5 away
    /// and a radius of 1, leaving 0.5. The capsule along Z gives half of 2 * 2.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: {size: [1, 2, 1]}", 1f)]
    [InlineData("rotation: 45, BoxCollider: {}", 1.414f)]
    [InlineData("SphereCollider: {center: [0, 0, 0.25], isTrigger: true}", 0.5f)]
    [InlineData("CapsuleCollider: {radius: 0.25, height: 2}", 0.5f)]
    [InlineData("CapsuleCollider: {radius: 0.25, height: 2, axis: Z}", 2f)]
    public void EveryQueryFindsEachKindWhereItsTransformPutsIt(string kind, float reachTowardsUs)
    {
        using var host = Fixture.Host(("Thing", $"{{layer: Enemy, scale: 2, {kind}}}"));
        var thing = host.Instantiate("Thing");
        thing.Transform.Position = new Vector3(0, 0, 5);
        var (mask, gap, found) = (LayerMask.Named("Enemy"), 5 - reachTowardsUs, new Collider[1]);

        // The direction has length 3, yet the distance must come out in world units, and an
        // infinite range must work.
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, new Vector3(0, 0, 3), out var hit, float.PositiveInfinity, mask));
        Assert.Equal(gap, hit.Distance, 0.01f);
        // Only the sign is checked, because a ray meets the turned box right on its edge.
        Assert.True(hit.Normal.Z < 0);
        Assert.Equal(gap, hit.Collider.Bounds.Min.Z, 0.01f);
        Assert.True(PhysicsQuery.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out hit, 10, mask));
        // The distance is how far the sphere's centre travels, so it stops its own radius short of
        // the surface.
        Assert.Equal(gap - 0.5f, hit.Distance, 0.01f);
        Assert.Equal(-1, hit.Normal.Z, 0.05f);
        Assert.Equal(1, PhysicsQuery.OverlapSphere(Vector3.Zero, gap + 0.02f, found, mask));
        Assert.Equal(0, PhysicsQuery.OverlapSphere(Vector3.Zero, gap - 0.02f, found, mask));

        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out _, gap - 0.02f, mask));
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10, LayerMask.All.Without(mask)));
        // This ray starts inside the shape, which must not count as a hit.
        Assert.False(PhysicsQuery.Raycast(new Vector3(0, 0, 5), Vector3.UnitZ, out _, 10, mask));
    }

    [Fact]
    public void AFullBufferHoldsTheNearestInOrder()
    {
        using var yard = new Yard();
        // Placed out of order and with two kinds mixed, so neither the order of creation nor the
        // kind can produce the expected result by luck.
        foreach (var z in new[] { 8, 2, 10, 6, 4 })
        {
            yard.Put(z % 4 == 0 ? "Wall" : "Guard", 0, z);
        }

        var (hits, colliders) = (new RayHit[3], new Collider[3]);

        // Five objects are in reach, but the count is that of the entries written, here the
        // buffer's length.
        Assert.Equal(3, PhysicsQuery.RaycastAll(Vector3.UnitY, Vector3.UnitZ, hits, 20, LayerMask.All));
        Assert.Equal(3, PhysicsQuery.OverlapSphere(Vector3.UnitY, 20, colliders, LayerMask.All));
        Assert.Equal([2, 4, 6], colliders.Select(collider => collider.Transform.Position.Z));
        Assert.Equal(colliders, hits.Select(hit => hit.Collider));
    }

    [Fact]
    public void OfCollidersAtTheSameDistanceTheFirstListedIsKept()
    {
        using var yard = new Yard();
        // The far wall is listed before the other two, so it also shows that distance decides
        // first and listing order only breaks a tie.
        var (far, first, second) = (yard.PutWall(0, 6), yard.PutWall(0, 3), yard.PutWall(0, 3));
        (far.Name, first.Name, second.Name) = ("Far", "First", "Second");
        var (hits, colliders) = (new RayHit[1], new Collider[1]);

        Assert.Equal(1, PhysicsQuery.RaycastAll(Vector3.UnitY, Vector3.UnitZ, hits, 20, LayerMask.All));
        Assert.Equal(1, PhysicsQuery.OverlapSphere(new Vector3(0, 1, 0.5f), 20, colliders, LayerMask.All));
        Assert.Equal(["First", "First"], [hits[0].Collider.SceneObject.Name, colliders[0].SceneObject.Name]);
    }

    [Fact]
    public void AQueryForMarksFindsAnObjectMarkedAfterItWasListed()
    {
        using var yard = new Yard();
        var (guard, other) = (yard.Put("Guard", 0, 2), yard.Put("Guard", 0, 4));
        var found = new Collider[2];
        // Inside the call, new Marked names the filter struct below, not this local function.
        int Marked(ulong marks) => PhysicsQuery.OverlapSphere(Vector3.Zero, 10, found, LayerMask.All, new Marked(marks));

        // This query sees both guards unmarked. Whatever it remembers about them must not hide the
        // marks set afterwards.
        Assert.Equal(0, Marked(0b10));
        guard.Marks = 0b11;
        Assert.Equal(1, Marked(0b10));
        Assert.Same(guard, found[0].SceneObject);

        other.Marks = 0b100;
        guard.Marks = 0;
        // The mask covers the old mark of the guard and the new one of the other, so a stale mark
        // would give 2 or the wrong object.
        Assert.Equal(1, Marked(0b110));
        Assert.Same(other, found[0].SceneObject);
    }

    private readonly struct Marked(ulong marks) : IColliderFilter
    {
        public ulong Marks => marks;

        /// <summary>
        /// One shared bit is enough, so a filter with no marks admits nothing.
        /// </summary>
        public bool Admits(Collider collider) => (collider.SceneObject.Marks & marks) != 0;
    }

    [Theory]
    [InlineData(70)]
    [InlineData(250)]
    public void AFanAgreesWithSingleRays(float angle)
    {
        using var yard = Yard.WithFloor();
        for (var i = 0; i < 30; i++)
        {
            var thing = yard.Put(i % 5 == 0 ? "Guard" : "Wall", Chance.Range(-7f, 7f), Chance.Range(-7f, 7f));
            // Odd things get a random turn. Even ones are turned by 0 but still draw a number from
            // the stream.
            thing.Transform.Turn(Vector3.UnitY, i % 2 * Chance.Range(0f, 90f));
        }

        var fan = new RayFan(angle, 151);
        for (var yaw = 0; yaw < 360; yaw += 15)
        {
            var origin = new Vector3(Chance.Range(-5f, 5f), 0.5f, Chance.Range(-5f, 5f));
            var rotation = Rotations.About(Vector3.UnitY, yaw);
            var distances = fan.Cast(origin, rotation, 6, LayerMask.All);
            for (var ray = 0; ray < fan.Count; ray++)
            {
                var isHit = PhysicsQuery.Raycast(origin, fan.Direction(ray).Rotated(rotation), out var hit, 6, LayerMask.All);
                // A fan has no separate sign for a miss: the ray simply reports the full range of
                // 6.
                Assert.Equal(isHit ? hit.Distance : 6, distances[ray], 0.01f);
            }
        }
    }

    /// <summary>A fan keeps its last answer while nothing it could meet has changed, and must drop it when something has.</summary>
    [Fact]
    public void AFanCastAgainFromTheSamePlaceSeesWhatChangedAroundIt()
    {
        using var yard = new Yard();
        var wall = yard.PutWall(0, 3);
        var fan = new RayFan(10, 3);
        // Of three rays the one at index 1 points straight ahead, so it meets a wall at z 3 after
        // 2.5.
        float Middle() => fan.Cast(Vector3.UnitY, Quaternion.Identity, 6, LayerMask.All)[1];

        Assert.Equal(2.5f, Middle(), 0.01f);
        // Nothing has changed, so this answer may come from what the fan kept. Each step after it
        // changes the scene in another way: moving, disabling and adding.
        Assert.Equal(2.5f, Middle(), 0.01f);
        wall.Transform.Position = new Vector3(0, 0, 4);
        Assert.Equal(3.5f, Middle(), 0.01f);
        wall.Get<Collider>().Enabled = false;
        Assert.Equal(6, Middle());
        yard.PutWall(0, 2);
        Assert.Equal(1.5f, Middle(), 0.01f);
    }
}
