/*
 * Presses the buttons of the cheat menu in a running game and checks their effect on resources,
 * characters, health, mission progress and the interface. The base class supplies the game, the
 * stage and helpers such as Press and Place. Most tests act by button name and then read the
 * game's own state, not the menu's.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Debug;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Kinds;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Debug;

public sealed class CheatMenuTests : DebugScenario
{
    [Fact]
    public void TwoFortunesAddUpWithoutWrappingAndCanBeCleared()
    {
        Press("AddResources", "AddResources");
        // 20 billion is far beyond an int, so the amounts must be kept in a wider type. The parts
        // of a character are an int and must stop at its maximum instead of wrapping to a negative
        // number.
        Assert.Equal((20_000_000_000, 20_000_000_000), (Amount(ResourceType.GEMS), Amount(ResourceType.BOSS_CHEST_GOLD)));
        Assert.Equal(int.MaxValue, Characters.GetCollectedForUnlockParts(CharacterType.CHEMIST));
        Game.Run(1);

        Press("ClearResources", "GetAllCharacters", "ChangeAdsDebug");
        Assert.All(Enum.GetValues<ResourceType>(), type => Assert.Equal(0, Amount(type)));
        Assert.All(Enum.GetValues<CharacterType>()[1..], type => Assert.True(Characters.IsUnlocked(type)));
    }

    [Fact]
    public void TheHeroIsHealedTheGuardsFallAndTheStageCanBeFinishedUnderTheFoldedTools()
    {
        var condition = Stage.Hero.Health;
        // Takes health away first, so that healing has something to restore. Both percentages are
        // fractions, with 1 meaning full.
        condition.Health.ApplyPercentFromHealth(-60);
        Press("HealPlayer", "KillAll");
        Assert.Equal((1, 1), (condition.Health.HealthPercent, condition.Armor.ArmorPercent));
        Assert.All(Stage.Guards, guard => Assert.Equal(0, Scenario.HealthOf(guard)));

        Game.Finger.Tap(Tools.ButtonNamed("Toggle"));
        Stage.WalkToExit();
        Game.RunUntil(() => Stage.Stage.Phase == StagePhase.Arriving);
        Assert.Single(Game.Application.World.FindAll<DebugDrawer>());
    }

    /// <summary>
    /// Each part that is not a usable number falls back to 0 by itself: text, nothing, a negative,
    /// one out of range or one too long for an int. So 1, 7, 12 keeps location 1 and loses the
    /// other two.
    /// </summary>
    [Theory]
    [InlineData("2", "x", "", 2, 0, 0)]
    [InlineData("1", "1", "3", 1, 1, 3)]
    [InlineData("99", "-4", "99999999999", 0, 0, 0)]
    [InlineData("1", "7", "12", 1, 0, 0)]
    public void AJumpAlwaysLandsOnAStageThatLoads(string location, string mission, string stage, int l, int m, int s)
    {
        foreach (var (field, text) in new[] { ("Location", location), ("Mission", mission), ("Stage", stage) })
        {
            // The tap gives this field the focus, and the frames let it take the text before the
            // next tap moves the focus on.
            Game.Finger.Tap(Part<InputField>(field));
            Game.Application.Input.Type(text);
            Game.RunFrames();
        }

        Press("GoToMission");
        Assert.Equal(new RoadmapPlace(l, m, s), Place);

        // A relaunch shows that the place was saved and that its stage really loads as far as the
        // start gate.
        using var again = Game.Relaunch().PassStartUp();
        again.RunUntil(() => again.Get<MissionHandler>().Phase == StagePhase.AtStartGate);
        Assert.Equal(new RoadmapPlace(l, m, s), Place);
    }

    [Fact]
    public void TheInterfaceHidesAndReturnsAndTheMenuCanBeRemoved()
    {
        CanvasGroup[] groups =
            [Tools.SceneObject.Get<CanvasGroup>(), Game.Get<SubMissionCanvas>().SceneObject.Get<CanvasGroup>()];
        Game.Finger.Tap(Tools.ButtonNamed("ShowHideUI"));
        Assert.All(groups, group => Assert.Equal(0, group.Alpha));
        // The button is pressed while its menu has an alpha of 0, which works because an invisible
        // group still catches presses.
        Game.Finger.Tap(Tools.ButtonNamed("ShowHideUI"));
        Assert.All(groups, group => Assert.Equal(1, group.Alpha));

        Press("Hide");
        Assert.Null(Game.Find<CheatMenu>());
    }
}
