/*
 * Plays character selection through to the hero in the stage, checking that what is picked in
 * menus reaches his speed, health, armour and weapon. The first test goes by taps from the start
 * gate into a running stage; the other two set progress directly and put the hero in a scenario.
 * Roster taps come from the statically imported steps, which act on the global services, so a game
 * or scenario has to be running before they are used.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Tools.Headless;
using static HushPatrol.Game.Foundation.Enums.CharacterType;
using static HushPatrol.Tests.Game.Meta.Characters.RosterSteps;

namespace HushPatrol.Tests.Game.Meta.Characters;

public sealed class CharacterInStageTests
{
    [Fact]
    public void ACharacterUnlockedChosenAndUpgradedAtTheGateBringsHisAbilitiesIntoTheStage()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(1, 1));
        var hud = ServiceLocator.CanvasesHolder.MainCanvasController;
        game.RunUntil(() => hud.IsAwaitingStart);
        game.Run(1);
        Assert.False(hud.Shows("Characters"));
        ServiceLocator.GameExtensionService.OpenGameExtension(GameExtensionType.CHARACTER_CHANGING);
        ServiceLocator.ResourcesService.AppendResourceAmount(ResourceType.CHARACTER_PART_MR_JOHNY, 20);
        // Enough for all six upgrades pressed below, so none of them can fail on price.
        Tokens = 1000;
        game.RunFrames();
        Assert.True(hud.Shows("UnlockBadge") && hud.Shows("UpgradeBadge"));
        var hero = PlayerInstaller.LivePlayer!;
        var plainSpeed = hero.Movement.TopSpeed;

        game.Press(hud, "Characters");
        var roster = game.WaitForRoster();
        game.Press(roster.GetView(MR_JOHNY), "Unlock");
        game.Run(1);
        var dialog = game.Open(MR_JOHNY);
        game.Press(dialog, "Upgrade");
        game.Press(dialog, "Left");
        game.Press(dialog, "Upgrade");
        // Left has moved from Mr Johny to the policeman, who is still on duty. The hero therefore
        // gains the policeman's 12.5% skill, while Mr Johny's own upgrade just before has not
        // touched him.
        Assert.Equal(plainSpeed * 1.125f, hero.Movement.TopSpeed);

        game.Press(dialog, "Right");
        game.Press(dialog, "Choose");
        // Choosing swaps the live hero's stats at once: the policeman's speed bonus is gone, and
        // armour is still 0 at Mr Johny's level 2.
        Assert.Equal(
            (181, 0, plainSpeed), (hero.Health.Health.CurrentHealth, hero.Health.Armor.CurrentArmor, hero.Movement.TopSpeed));
        game.Press(dialog, "Upgrade", times: 4);
        game.Press(dialog, "Close");
        game.Press(roster, "Close");
        Assert.True(Camera.Main!.CullingMask.Contains((int)LayerType.Player));
        game.Press(hud, "Play");
        game.Run(1);
        // Four more upgrades raise health from 181 to 231. Armour is read after Play, when it
        // equals full health.
        Assert.Equal((231, 231), (hero.Health.Health.CurrentHealth, hero.Health.Armor.CurrentArmor));
        Assert.Equal(WeaponName.HAMMER, hero.Weapons.WeaponEntity!.WeaponStats.WeaponName);
    }

    [Fact]
    public void TheNinjaCoversAQuarterMoreGroundOnceHisSpeedIsEarned()
    {
        static float Run(int level)
        {
            using var scenario = new Scenario();
            Progress.SetCharacterCurrentLevel(RED_NINJA, level);
            DutyChange.PutOnDuty(RED_NINJA);
            var end = GameTime.Now + 2;
            var start = scenario.Hero.Transform.Position;
            // The target has to lie further off than two seconds of running, or both levels would
            // stop at the same spot and the ratio would fall towards 1.
            scenario.WalkTo(0, 19, until: () => GameTime.Now >= end);
            return Vector3.Distance(start, scenario.Hero.Transform.Position);
        }

        Assert.Equal(1.25, Run(level: 2) / Run(level: 1), tolerance: 0.03);
    }

    /// <summary>
    /// At level 4 the ninja turns the baton into a katana and the taser into shurikens. At level 3
    /// the taser stays, and the revolver stays even at level 4.
    /// </summary>
    [Theory]
    [InlineData(WeaponName.BATON, 4, WeaponName.KATANA)]
    [InlineData(WeaponName.TASER, 4, WeaponName.SHURIKEN)]
    [InlineData(WeaponName.TASER, 3, WeaponName.TASER)]
    [InlineData(WeaponName.REVOLVER, 4, WeaponName.REVOLVER)]
    public void AChangeOfCharacterSettlesTheWeapon(WeaponName held, int ninjaLevel, WeaponName expected)
    {
        using var scenario = new Scenario(weapon: held);
        var before = scenario.Hero.Weapons.WeaponEntity;
        Progress.UnlockCharacter(RED_NINJA);
        Progress.SetCharacterCurrentLevel(RED_NINJA, ninjaLevel);
        scenario.Game.CallRoster();
        scenario.Game.Press(scenario.Game.Open(RED_NINJA), "Choose");

        var after = scenario.Hero.Weapons.WeaponEntity!;
        Assert.Equal((expected, expected), (after.WeaponStats.WeaponName, Progress.GetCurrentWeaponName()));
        // A weapon that keeps its name must also remain the same entity, so it may not be rebuilt;
        // a changed name must bring a new one.
        Assert.Equal(held == expected, before == after);
    }
}
