/*
 * Covers stage hazards: electric puddles, spikes, loads dropped by a coil, and fixed, blinking and
 * moving lasers. Each scenario places its mechanisms by template name and links them by name, such
 * as a puddle to the Pedal switch. The hero's walks do the triggering, so crossing a spot on the
 * way to another counts as stepping on it. Health and alarm counts are compared with values taken
 * beforehand, and run times are chosen to fall between two events. The last test needs no stage
 * and instantiates a single laser with services only.
 */
using HushPatrol.Engine.Audio;
using HushPatrol.Game.Actors.Destruction;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Missions.Lasers;
using HushPatrol.Game.Missions.Traps;
using HushPatrol.Tools.Headless;
using static HushPatrol.Tests.Game.Scenario;

namespace HushPatrol.Tests.Game.Missions;

public sealed class HazardTests
{
    /// <summary>
    /// Reusable, so each new step onto z 7 counts as another press.
    /// </summary>
    private const string Pedal = "{name: Pedal, template: Mechanisms/Switch, at: [0, 7], with: {reusable: true}}";

    [Fact]
    public void EverySecondPressElectrifiesAPuddleWhichSparesTheHero()
    {
        using var scenario = new Scenario($"""
            {Pedal}, {Area(Guard(4, 16, "up"))},
            {Thing("Mechanisms/Puddle", 4, 16, with: "switch: Pedal")}, {Thing("Mechanisms/Puddle", 0, 9, with: "switch: Pedal")}
            """);
        var (puddle, health) = (scenario.Game.Get<ElectricPuddle>(), scenario.HeroHealth);
        Assert.True(scenario.Guards[0].IsAlive);

        // The way to z 9 crosses the pedal, the first press. It electrifies both puddles: the
        // guard in his dies, while the hero, standing in the other, loses nothing.
        scenario.WalkTo(0, 9);
        Assert.False(scenario.Guards[0].IsAlive);
        Assert.Equal(health, scenario.HeroHealth);

        scenario.Game.Run(3);
        // Walking back over the pedal is the second press and turns the current off; stepping onto
        // it again is the third and turns it on.
        scenario.WalkTo(0, 5.5f);
        Assert.False(puddle.IsElectrified);
        scenario.WalkTo(0, 7);
        Assert.True(puddle.IsElectrified);
    }

    [Fact]
    public void SpikesHurtEachPeriodWhileUpAndOutliveTheirVictims()
    {
        using var scenario = new Scenario($"""
            {Area(Guard(4, 16, "up"), Guard(-5, 19, "up"))},
            {Thing("Mechanisms/Spikes", 0, 6, with: "damage: 5, up: 3, delay: 2")}, {Thing("Mechanisms/Spikes", 4, 16)}
            """);
        var (spikes, health) = (scenario.Game.Get<SpikeTrap>(), scenario.HeroHealth);

        scenario.WalkTo(0, 6);
        // Stops 0.1 seconds short of the strike, when the spikes are still heating and must not
        // have hurt anyone.
        scenario.Game.Run(spikes.SecondsUntilStrike - 0.1);
        Assert.Equal((SpikePhase.Heating, health), (spikes.Phase, scenario.HeroHealth));
        // This reaches 0.7 seconds past the strike, time for two hits of 5 but not a third.
        scenario.Game.Run(0.8);
        Assert.Equal(health - 10, scenario.HeroHealth);

        scenario.WalkTo(0, 9);
        // Taken again because the spikes may have struck once more while the hero was stepping
        // off. From here on, 12 seconds of strikes must not touch him.
        health = scenario.HeroHealth;
        scenario.Game.Run(12);
        Assert.Equal(health, scenario.HeroHealth);
        Assert.False(scenario.Guards[0].IsAlive);
    }

    /// <summary>
    /// The load falls at x 0. A guard there dies, while one 2 to the side survives, which bounds
    /// how wide the blow reaches.
    /// </summary>
    [Theory]
    [InlineData("HangingLoad", 0, false)]
    [InlineData("HangingLoad", -2, true)]
    [InlineData("Chandelier", 0, false)]
    public void TheCoilDropsItsLoadOnWhoeverIsUnderIt(string load, float guardX, bool survives)
    {
        using var scenario = new Scenario($$"""
            {name: Winch, template: Mechanisms/Coil, at: [0, 8]}, {{Area(Guard(guardX, 16, "up"))}},
            {{Thing("Mechanisms/" + load, 0, 16, with: "coil: Winch")}}
            """);
        var cargo = scenario.Game.Get<DestructibleObject>();
        // Left alone for 3 seconds, the load must stay up; only the hero's walk to the coil may
        // bring it down.
        scenario.Game.Run(3);
        Assert.False(cargo.IsDestructed);

        scenario.WalkTo(0, 7.3f);
        scenario.Game.Run(1);

        Assert.True(cargo.IsDestructed);
        Assert.Equal(survives, scenario.Guards[0].IsAlive);

        // Crystal rings out over the brass frame's clang; a wooden crate only splinters.
        var shattering = scenario.Game.Application.World.FindAll<AudioSource>()
            .Any(source => source is { IsPlaying: true, Clip.Path: "Sounds/World/GlassBreaks" });
        Assert.Equal(load == "Chandelier", shattering);
        // The wreck is cleared away by itself within these further 7 seconds.
        scenario.Game.Run(7);
        Assert.False(cargo.Exists());
    }

    [Fact]
    public void ALaserHurtsEachPeriodAndRaisesOneAlarmForEachEntry()
    {
        using var scenario = new Scenario(Thing("Mechanisms/Laser", -5.5f, 8, "right", "damage: 5, length: 20"));
        var (alarms, health) = (0, scenario.HeroHealth);
        ServiceLocator.StageNotifier.SomethingInteractingWithLaser += (_, _, _, _) => alarms++;
        // From x -5.5 a length of 20 would reach 14.5, so an end at 6 shows that the beam is cut
        // short on its way.
        Assert.Equal(6, scenario.Game.Get<LaserBeam>().End.X, 0.01f);

        scenario.WalkTo(0, 8);
        // Three hits of 5 land in this time but raise a single alarm, because the hero never
        // leaves the beam.
        scenario.Game.Run(1.1);
        Assert.Equal((1, health - 15), (alarms, scenario.HeroHealth));

        scenario.WalkTo(0, 6);
        scenario.Game.Run(0.6);
        // Having stepped out to z 6, he crosses the beam again, which is a second entry and a
        // second alarm.
        scenario.WalkTo(0, 10);
        Assert.Equal(2, alarms);
    }

    [Fact]
    public void ABlinkingLaserCanBeCrossedInTheDark()
    {
        using var scenario = new Scenario(Thing("Mechanisms/BlinkingLaser", -5.5f, 8, "right"));
        var (laser, health) = (scenario.Game.Get<CyclicalLaser>(), scenario.HeroHealth);
        scenario.WalkTo(0, 7);
        // Waiting for the light and then for the dark catches the start of a dark spell, so the
        // whole of it is available for crossing.
        scenario.Game.RunUntil(() => laser.IsOn, 2);
        scenario.Game.RunUntil(() => !laser.IsOn, 2);

        scenario.WalkTo(0, 9);
        Assert.Equal(health, scenario.HeroHealth);
        // The counterpart: standing in the beam's path, he must be hurt once it lights again,
        // within 1.6 seconds.
        scenario.WalkTo(0, 8);
        scenario.Game.RunUntil(() => scenario.HeroHealth < health, 1.6);
    }

    [Theory]
    [InlineData("SlidingLaser", "to: S, seconds: 60")]
    [InlineData("SweepingLaser", "seconds: 5")]
    public void ASwitchFreezesAMovingLaserAndSetsItGoingAgain(string kind, string with)
    {
        using var scenario = new Scenario($"{Pedal}, {Thing($"Mechanisms/{kind}", 0, 17, "right", $"switch: Pedal, {with}")}");
        var laser = scenario.Game.Get<LaserEntity>();

        // Crossing the pedal at z 7 switches the laser off. Its end must then be exactly where it
        // was a second earlier, as frozen means no drift at all.
        scenario.WalkTo(0, 8.5f);
        var end = laser.Beams[0].End;
        scenario.Game.Run(1);
        Assert.Equal((false, end), (laser.IsOn, laser.Beams[0].End));

        // Back on the pedal for a second press: the beam lights and moves on from where it
        // stopped, by more than 0.1 within a second.
        scenario.WalkTo(0, 7);
        scenario.Game.Run(1);
        Assert.True(laser.IsOn);
        Assert.True(Vector3.Distance(end, laser.Beams[0].End) > 0.1f);
    }

    [Fact]
    public void ASweepGoesToItsNearerExtremeFirst()
    {
        using var game = HeadlessGame.WithServicesOnly(new HeadlessOptions
        {
            Fixtures = [("Fixture/Sweep", "{template: Mechanisms/SweepingLaser, with: {left: 30, right: 10, seconds: 2}}")],
        });
        var laser = game.Instantiate("Fixture/Sweep").Transform;

        // The runs add up. The laser starts at 0 between -30 on the left and 10 on the right, so
        // right is nearer. A sinusoidal swing of 2 seconds per sweep has its middle at -10 and a
        // reach of 20, passes 0 at a phase of 30 degrees and needs 60 more of the 180, or 0.67
        // seconds, to reach 10. Each full sweep then takes 2.
        foreach (var (seconds, yaw) in new[] { (0.67, 10f), (2, -30), (2, 10) })
        {
            game.Run(seconds);
            Assert.InRange(laser.Forward.AngleTo(Vector3.UnitZ.Rotated(Rotations.Yaw(yaw))), 0, 1);
        }
    }
}
