/*
 * Checks how walkers, crates, guards and ropes move and touch in a small physics yard. A test puts
 * named things at x and z, gives them a velocity or moves their transforms, runs the yard, and
 * then looks at positions and at the ContactLog on the object. Taking the log also empties it, so
 * each reading covers only what happened since the one before. Walls are one unit square unless a
 * size is given, and things stand with their origin at their base.
 */
using HushPatrol.Engine.Physics;

namespace HushPatrol.Tests.Engine.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData(10, 4)]
    [InlineData(45, 4)]
    [InlineData(45, 8)]
    [InlineData(80, 6)]
    public void AWalkerSlidesAlongARowOfWallsWithoutSnagging(float degreesIntoWall, float speed)
    {
        using var yard = Yard.WithFloor();
        // The walls touch edge to edge with their faces at x 0.5, so each seam between two of them
        // is a place where the walker could catch.
        for (var z = -19; z < 20; z++)
        {
            yard.PutWall(1, z);
        }

        var player = yard.Put("Player", 0.1f, -18);
        var velocity = Vector3.UnitZ.Rotated(Rotations.About(Vector3.UnitY, degreesIntoWall)) * speed;
        player.Add<Steering>().Velocity = velocity;

        for (var i = 0; i < 40; i++)
        {
            var before = player.Transform.Position;
            yard.Run(0.1);
            // Progress along the wall is compared with the part of the velocity that points along
            // it. The first tenth of a second may fall to 0.7, since the walker is still getting
            // up to speed.
            Assert.InRange((player.Transform.Position.Z - before.Z) / (velocity.Z * 0.1f), i == 0 ? 0.7f : 0.9f, 1.1f);
            Assert.InRange(player.Transform.Position.X, 0.08f, 0.2f);
        }

        Assert.Equal(0, player.Transform.Position.Y);
    }

    [Fact]
    public void AWalkerThatIsNoLongerSteeredHalts()
    {
        using var yard = Yard.WithFloor();
        var player = yard.Put("Player", 0, 0).Get<Rigidbody>();

        // Set once and not renewed by a Steering component, so the walker has to brake by itself.
        // Unbraked, it would cover 5 units in the second.
        player.Velocity = new Vector3(5, 0, 0);
        yard.Run(1);

        Assert.Equal(Vector3.Zero, player.Velocity);
        Assert.InRange(player.Transform.Position.X, 0.1f, 0.5f);
    }

    [Fact]
    public void AWalkerIsNeitherThrownByDebrisNorPressedThroughAWall()
    {
        using var yard = Yard.WithFloor();
        // With a depth of 0.5, the near face lies at z 0.35, close behind the player.
        yard.PutWall(0, 0.6f, 8, 0.5f);
        var player = yard.Put("Player", 0, 0);
        yard.Put("Crate", -3, -0.2f).Get<Rigidbody>().Velocity = new Vector3(20, 2, 0);
        yard.Run(1);
        Assert.Contains("hit Crate", player.Get<ContactLog>().Take());
        Assert.InRange(player.Transform.Position.Length(), 0, 0.05f);

        // Over 90 frames at speed 3 the guard would travel 4.5 units, through the player and the
        // wall. The player may give way only as far as the wall lets it.
        yard.Put("Guard", player.Transform.Position.X, -2).Add<Flight>().Velocity = new Vector3(0, 0, 3);
        for (var frame = 0; frame < 90; frame++)
        {
            yard.RunFrames();
            Assert.InRange(player.Transform.Position.Z, -1, 0.15f);
        }
    }

    [Fact]
    public void ACrateOnACutRopeFallsAndReportsItsLanding()
    {
        using var yard = Yard.WithFloor();
        var rope = yard.Put("Crane", 0, 0, y: 7).Get<Rope>();
        var (crate, log) = (rope.Load.Transform, rope.Load.SceneObject.Get<ContactLog>());
        yard.Run(3);
        Assert.Equal(4, crate.Position.Y, 0.05f);
        Assert.Equal(7, rope.Points[0].Y);

        rope.ReleaseTop();
        yard.Run(0.6);
        // The crate is still in the air, so nothing may be logged. Taking the log here also drops
        // anything from the time it hung.
        Assert.Equal("", log.Take());
        // The condition empties the log on each call, so it is met only when the landing is the
        // sole entry since the last look.
        yard.RunUntil(() => log.Take() == "hit Floor");
        Assert.Equal(0, crate.Position.Y, 0.05f);
        Assert.Equal(crate.ToWorld(rope.LoadAnchor).Y, rope.Points[^1].Y, 0.3f);

        rope.ReleaseLoad();
        yard.Run(3);
        Assert.All(rope.Points.ToArray(), point => Assert.InRange(point.Y, 0, 0.1f));
        // The rope falling down around the crate must not count as a contact.
        Assert.Equal("", log.Take());
    }

    [Fact]
    public void ABodyCarriedByItsTransformReportsTheWallItMeetsButNotOneItPasses()
    {
        using var yard = new Yard();
        // Its near side is at x 0.65, just clear of the crate's path. The name makes a false
        // report readable as "hit Passed".
        yard.PutWall(1.15f, 3).Name = "Passed";
        yard.PutWall(0, 8);
        var rocket = yard.Put("Crate", 0, 0, y: 0.5f);
        rocket.Get<Rigidbody>().UseGravity = false;

        for (var frame = 1; frame <= 30; frame++)
        {
            // Placed by hand in steps of 0.25, the crate ends at z 7.5, which is the near face of
            // the second wall, so contact has to be found without any velocity being set.
            rocket.Transform.Position = new Vector3(0, 0.5f, frame * 0.25f);
            yard.RunFrames();
        }

        Assert.Equal("hit Wall", rocket.Get<ContactLog>().Take());
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Crate")]
    public void AGuardWalkingInSmallStepsMeetsABodyThatHasComeToRest(string what)
    {
        using var yard = Yard.WithFloor();
        var body = yard.Put(what, 0.2f, 3);
        var guard = yard.Put("Guard", 0, 0);

        // Both have long fallen asleep, and a moved guard need not wake up.
        yard.Run(2);
        Assert.True(body.Get<Rigidbody>().IsSleeping);
        // Drops the contacts made while settling, so that only the guard can show up below.
        body.Get<ContactLog>().Take();

        // Steps this small mostly leave the guard where the solver filed it, so the two meet only by the pairs it keeps.
        var start = body.Transform.Position;
        for (var frame = 1; frame <= 150; frame++)
        {
            guard.Transform.Position = new Vector3(0, 0, frame * 0.04f);
            yard.RunFrames();
        }

        Assert.Equal("hit Guard", body.Get<ContactLog>().Take());
        // A report alone is not enough: the sleeping body must also wake and be pushed.
        Assert.True(Vector3.Distance(start, body.Transform.Position) > 0.02f, $"{body.Transform.Position}");
    }

    [Fact]
    public void ABodyThatStopsBeingKinematicRestsOnTheFloorItStoodOn()
    {
        using var yard = Yard.WithFloor();
        var crate = yard.Put("Crate", 0, 0, y: 0.5f);
        yard.Run(2);
        var body = crate.Get<Rigidbody>();
        // While kinematic, the crate is held in place. Once released, it must find its contact
        // with the floor again or it would sink through.
        body.IsKinematic = true;
        yard.Run(1);

        body.IsKinematic = false;
        yard.Run(2);
        Assert.Equal(0, crate.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void PushesScaleWithMassAndOnlyMoveASimulatedBody()
    {
        using var yard = new Yard();
        var body = yard.Put("Crate", 2.5f, 0).Get<Rigidbody>();

        // Tuple assignment runs from left to right, so the body turns kinematic and then simulated
        // again, which clears its speed. Each push therefore starts from rest, and its effect is
        // read without running a frame.
        float SpeedAfter(Action push)
        {
            (body.IsKinematic, body.IsKinematic) = (true, false);
            push();
            return body.Velocity.X;
        }

        // An impulse of 6 giving speed 3 means a mass of 2.
        Assert.Equal(3, SpeedAfter(() => body.AddImpulse(new Vector3(6, 0, 0))));
        // The crate's near face is 2 away, half the radius, so half of 8 arrives: 4 / 2 = 2. With
        // radius 1 the blast does not reach it.
        Assert.Equal(2, SpeedAfter(() => body.AddExplosionImpulse(8, new Vector3(0, 0.5f, 0), radius: 4)), 1e-4f);
        Assert.Equal(0, SpeedAfter(() => body.AddExplosionImpulse(8, new Vector3(0, 0.5f, 0), radius: 1)));
        body.AddTorque(Vector3.UnitY);
        Assert.True(body.AngularVelocity.Y > 0);

        body.IsKinematic = true;
        // The position must match exactly after a second, so neither this impulse nor the earlier
        // spin may carry over into the kinematic state.
        body.AddImpulse(Vector3.One);
        yard.Run(1);
        Assert.Equal(new Vector3(2.5f, 0, 0), body.Transform.Position);
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("layer")]
    [InlineData("destroyed")]
    [InlineData("moved")]
    public void ASleepingBodyFallsWhenItsSupportGoes(string how)
    {
        using var yard = Yard.WithFloor();
        var wall = yard.PutWall(0, 0);
        var crate = yard.Put("Crate", 0, 0, y: 2.2f).Get<Rigidbody>();
        // Both conditions are needed: the crate must have come down onto the wall, whose top is at
        // 2, and then fallen asleep there.
        yard.RunUntil(() => crate.Transform.Position.Y < 2.1f && crate.IsSleeping);

        // Each way removes the support without touching the crate, so the change to the wall
        // itself has to wake what rests on it. The last arm handles "moved".
        Action takeAway = how switch
        {
            "trigger" => () => wall.Get<Collider>().IsTrigger = true,
            "layer" => () => wall.Layer = Layers.IndexOf("WeaponModel"),
            "destroyed" => wall.Destroy,
            _ => () => wall.Transform.Position = new Vector3(3, 0, 0),
        };
        takeAway();
        yard.Run(2);

        Assert.Equal(0, crate.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void CollidersUnderABodyMoveWithItAndStaySolidWhenItIsDestroyed()
    {
        using var yard = Yard.WithFloor();
        var crate = yard.Put("Crate", 0, 0, y: 3);
        // The wall is 2 high and hangs 2 below the crate's origin, so the pair comes to rest with
        // the crate at 2. The floor is met by the child, yet the crate's log gets the report.
        var foot = yard.Instantiate("Yard/Wall", crate.Transform);
        foot.Transform.LocalPosition = new Vector3(0, -2, 0);
        yard.Run(2);
        Assert.Equal(2, crate.Transform.Position.Y, 0.03f);
        Assert.Equal("hit Floor", crate.Get<ContactLog>().Take());

        // Only the body component goes. Both colliders must stay as fixed obstacles, so the second
        // crate lands on top of the first at 2 + 1 = 3.
        crate.Get<Rigidbody>().Destroy();
        var second = yard.Put("Crate", 0, 0, y: 4);
        yard.Run(2);
        Assert.Equal(3, second.Transform.Position.Y, 0.05f);
    }
}
