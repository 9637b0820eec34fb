/*
 * Lets a guard hit the hero twice in one running game, with vibration on and then off, and reads
 * what the device was last told to do.
 */
using HushPatrol.Engine.Storage;
using HushPatrol.Game.Foundation.Helpers;
using static HushPatrol.Tests.Game.Scenario;

namespace HushPatrol.Tests.Game.Foundation;

public sealed class VibrationTests
{
    [Fact]
    public void AHitOnTheHeroShakesTheDeviceUntilVibrationIsSwitchedOff()
    {
        using var scenario = new Scenario(Area(Guard(0, 14, "down")));
        var device = scenario.Game.Options.Device;
        scenario.WalkTo(0, 9.5f);
        scenario.Game.RunUntil(() => device.LastVibration is not null, 5);
        Assert.Equal(HapticPattern.MediumImpact, device.LastVibration);

        VibrationsUtility.ChangeVibrationState(false);
        device.LastVibration = null;
        var health = scenario.HeroHealth;
        // Lost health proves that a second hit landed; without it, the null below would prove
        // nothing.
        scenario.Game.RunUntil(() => scenario.HeroHealth < health, 5);
        Assert.Null(device.LastVibration);
        // The stored number marks vibration as off: ChangeVibrationState(false) leaves a 1.
        Assert.Equal(1, Preferences.Current.GetInt(VibrationsUtility.VibrationKey));
    }
}
