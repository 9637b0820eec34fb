/*
 * Runs small scenes on a Yard and compares the contact text that ContactLog gathers with what the
 * physics should have reported. Each test places things, moves or changes them, runs some
 * simulated time and then takes the log. Taking also empties it, so every later assertion sees
 * only the contacts since the last one.
 */
using HushPatrol.Engine.Physics;

namespace HushPatrol.Tests.Engine.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void BothSidesHearOfEnteringAndLeaving()
    {
        using var yard = Yard.WithFloor();
        var zone = yard.Put("Zone", 0, 0);
        var player = yard.Put("Player", 0, -3);
        // The wall spans x 0.7 to 1.7 and so overlaps the zone, which reaches x 1, yet neither log
        // may name it. The player, 0.35 in radius, passes clear of it.
        yard.PutWall(1.2f, 0).Layer = Layers.IndexOf("Default");

        player.Add<Steering>().Velocity = new Vector3(0, 0, 3);
        yard.Run(2);

        Assert.Equal("enter Player, exit Player", zone.Get<ContactLog>().Take());
        Assert.Equal("enter Zone, exit Zone", player.Get<ContactLog>().Take());
    }

    [Fact]
    public void AZoneFollowsItsSwitchesLayerAndScale()
    {
        using var yard = Yard.WithFloor();
        var zone = yard.Put("Zone", 0, 0);
        var (collider, guard) = (zone.Get<Collider>(), yard.Put("Guard", 1, 0));

        string After(Action change)
        {
            change();
            yard.Run(0.1);
            return zone.Get<ContactLog>().Take();
        }

        Assert.Equal("enter Guard", After(() => { }));
        Assert.Equal("", After(() => collider.Enabled = false));
        Assert.Equal("enter Guard", After(() => collider.Enabled = true));
        // Switching off and on between two steps still counts as a fresh entry, and no exit is
        // reported.
        Assert.Equal("enter Guard", After(() => (collider.Enabled, collider.Enabled) = (false, true)));
        // At half scale the zone ends at x 0.5, short of the guard's near side at 0.65.
        Assert.Equal("exit Guard", After(() => zone.Transform.SetScale(0.5f)));
        Assert.Equal("enter Guard", After(() => zone.Transform.SetScale(1)));
        Assert.Equal("exit Guard", After(() => guard.Layer = Layers.IndexOf("WeaponModel")));
        Assert.Equal("enter Guard", After(() => guard.Layer = Layers.IndexOf("Enemy")));
        Assert.Equal("", After(guard.Destroy));
    }

    [Theory]
    [InlineData("Wall", 0f, 0.05f)]
    [InlineData("Guard", 0f, 0.35f)]
    [InlineData("Guard", 0.38f, 0.08f)]
    public void ABulletNeverSkipsATarget(string target, float offCenter, float halfDepth)
    {
        using var yard = Yard.WithFloor();
        yard.Put(target, 0, 0).Transform.LocalScale = new Vector3(1, 1, target == "Wall" ? 0.1f : 1);
        yard.PutWall(0, 0.5f, 2, 0.1f).Name = "Behind";
        var bullet = yard.Put("Bullet", 0, -9);
        bullet.Add<Flight>().Velocity = new Vector3(0, 0, 40);
        // Going inactive at the first contact keeps the wall behind out of the log.
        bullet.Get<ContactLog>().Entered = _ => bullet.SetActive(false);

        // At 50 steps a second the bullet moves 0.8 a step, far more than the wall's depth of 0.1.
        // Shifting the start by 0.037 makes the steps land differently around the target each
        // time.
        for (var start = -0.45f; start > -3; start -= 0.037f)
        {
            bullet.SetActive(true);
            bullet.Transform.Position = new Vector3(offCenter, 1, start);
            yard.Run(0.2);

            Assert.Equal($"enter {target}", bullet.Get<ContactLog>().Take());
            // The centre enters one bullet radius, 0.05, before the surface. For the guard hit
            // 0.38 off centre, the radii sum to 0.4, and the root of 0.16 - 0.1444 is about 0.125,
            // near the expected 0.13.
            Assert.Equal(-halfDepth - 0.05f, bullet.Get<Collider>().EntryPosition.Z, 0.02f);
        }
    }

    [Fact]
    public void WhatPassesRightThroughAlsoLeavesButAJumpTouchesNothing()
    {
        using var yard = Yard.WithFloor();
        yard.PutWall(0, 0, 1, 0.1f);
        var bullet = yard.Put("Bullet", 0, -2, y: 1);
        var flight = bullet.Add<Flight>(flight => flight.Velocity = new Vector3(0, 0, 40));
        yard.Run(0.2);
        Assert.Equal("enter Wall, exit Wall", bullet.Get<ContactLog>().Take());

        flight.Velocity = new Vector3(0, 0, -40);
        // The first flight ended near z 6, so this jump crosses the wall, but only movement made
        // on physics steps is swept.
        bullet.Transform.Position = new Vector3(0, 1, -2);
        yard.Run(0.2);
        Assert.Equal("", bullet.Get<ContactLog>().Take());
    }
}
