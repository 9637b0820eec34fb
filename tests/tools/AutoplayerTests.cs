/*
 * Lets the autoplayer play whole stages and judges it by the logbook and the printed report. Most
 * tests go through Play, which launches a game, runs a session to its end and checks whether it
 * succeeded; those that need an odd situation or a custom stage supply a Yard fixture or step an
 * Autoplayer by hand. Stepping by hand means calling Step, then running a frame, until the scene
 * changes, the goal is met or the player reports a stall.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Settings;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play;
using HushPatrol.Tools.Play.Menus;
using HushPatrol.Tools.Play.Reports;

namespace HushPatrol.Tests.Tools;

public sealed class AutoplayerTests
{
    /// <summary>
    /// Serves both as the fixture's path and as the scene to play, so the two must stay the same.
    /// </summary>
    private const string YardPath = "Fixture/Yard";

    [Fact]
    public void FetchesAKeyTypesACodePressesSwitchesAndTimesHazardsUnhurt()
    {
        var (session, report) = Play(new PlayOptions { Scene = "Mechanisms/Showroom" });

        Assert.EndsWith("stages=1 deaths=0 errors=0", report);
        Assert.Equal(0, session.Logbook.Finished[0].HealthLost);
    }

    [Theory]
    [InlineData(WeaponName.BATON)]
    [InlineData(WeaponName.SIMPLE_PISTOL)]
    [InlineData(WeaponName.RPG_7)]
    public void TakesTheKeyFromAShieldBearerWhoFacesIt(WeaponName weapon)
    {
        // The only key is the one the guard drops, so the door at d cannot be opened without
        // beating him. He faces down, towards the entrance, with his shield.
        var (session, report) = Play(new PlayOptions { Scene = YardPath, Weapon = weapon }, Yard("""
            [{ template: Mechanisms/KeyDoor, at: d },
             { template: Enemies/Area, children: [{ template: Enemies/Guard, at: a, facing: down,
               with: { weapon: SHIELD_PISTOL, drops: { itemType: KEY, lockedDoorType: YELLOW } } }] }]
            """));

        Assert.EndsWith("stages=1 deaths=0 errors=0", report);
        Assert.Equal((weapon, 0), (session.Logbook.Finished[0].Weapon, session.Logbook.Finished[0].HealthLost));
    }

    [Fact]
    public void BravesWhatCannotBeWaitedOutAndCountsTheHurt()
    {
        var (session, report) = Play(
            new PlayOptions { Scene = YardPath },
            Yard("[{ template: Mechanisms/Laser, at: l, facing: right, with: { damage: 20 } }]"));

        Assert.EndsWith("stages=1 deaths=0 errors=0", report);
        // Exactly one hit of 20 is allowed: the beam starts at the left wall and points across the
        // room that the hero has to cross.
        Assert.Equal(20, session.Logbook.Finished[0].HealthLost);
    }

    /// <summary>
    /// The first yard has a green door and no key, so the player must call it impossible. In the
    /// second a laser hit takes 500, and the report must name the repeated deaths.
    /// </summary>
    [Theory]
    [InlineData("[{ template: Mechanisms/KeyDoor, at: d, with: { colour: green } }]", "not possible: GREEN door")]
    [InlineData("[{ template: Mechanisms/Laser, at: l, facing: right, with: { damage: 500 } }]", "died 12 times")]
    public void SaysWhyAStageCannotBeWon(string place, string reason)
    {
        var (_, report) = Play(new PlayOptions { Scene = YardPath }, Yard(place), succeeds: false);

        Assert.Contains(reason, report);
    }

    [Fact]
    public void TakesOverWithAStrayDialogOpenAndTheStickSnatchedAway()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(Location: 0, Stage: 1));
        game.RunUntil(() => ServiceLocator.CanvasesHolder.MainCanvasController.IsAwaitingStart);
        // Opened before the player exists, so it has to deal with a dialog that it did not ask
        // for.
        Core.Instance.DialogService.CallDialog(typeof(SettingsDialog));
        var player = new Autoplayer(game, PlayStyle.Careful);
        var (scene, frame) = (game.SceneName, 0);

        while (game.SceneName == scene && player.Stall is null)
        {
            player.Step();
            game.RunFrames();
            // Every 45th frame all input is let go behind the player's back, and it must press
            // again to get on.
            if (++frame % 45 == 0)
            {
                game.Application.Input.ReleaseAll();
            }
        }

        // The loop ends on a new scene or on a stall, and this tells which it was.
        Assert.Null(player.Stall);
    }

    [Fact]
    public void FollowsTheUpgradeTutorialAndUnlocksWhoeverIsReady()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(Location: 1, Stage: 3));
        var characters = ServiceLocator.ProgressServices.CharacterProgressService;
        characters.SetCollectedForUnlockParts(CharacterType.AGENT_69, 1000);
        var (player, logbook) = (new Autoplayer(game, PlayStyle.Careful), new Logbook());

        // Goes on past the first finished stage until the next one has time on its clock. Current
        // is read only once a stage has finished, because the first condition short-circuits.
        while (logbook.Finished.Count == 0 || logbook.Current!.Seconds == 0)
        {
            player.Step();
            game.RunFrames();
            // Must follow each frame, with the length of one frame in seconds, or the logbook's
            // times would drift from the game's.
            logbook.Observe(1f / game.Options.FrameRate);
            Assert.Null(player.Stall);
        }

        Assert.True(characters.IsUnlocked(CharacterType.AGENT_69));
        Assert.Contains(Career.Unlocked, character => characters.GetCharacterCurrentLevel(character) > 1);
        Assert.False(Career.CallsForRoster);
    }

    [Fact]
    public void StopsOnceTheCampaignHasComeRound()
    {
        var (session, _) = Play(new PlayOptions { Place = new RoadmapPlace(Location: 7) });

        Assert.Single(session.Logbook.Finished);
        // After the one stage at location 7 the campaign continues at location 1, and the session
        // must stop there instead of playing it again.
        Assert.Equal(new RoadmapPlace(Location: 1), session.Logbook.Current!.Place);
    }

    private static (PlaySession Session, string Report) Play(PlayOptions options, string? yard = null, bool succeeds = true)
    {
        var output = new StringWriter();
        var game = options.Launch(new HeadlessOptions { Fixtures = yard is null ? [] : [(YardPath, yard)] });
        var session = new PlaySession(game, options, output);
        // The whole output serves as the failure message, so a failing run explains itself.
        // Trimming the end afterwards lets callers match the summary with EndsWith.
        Assert.True(session.Run() == succeeds, output.ToString());
        return (session, output.ToString().TrimEnd());
    }

    /// <summary>
    /// Line breaks in the placement become spaces, which keeps the whole list on the line of its
    /// key whatever its own indentation. The doubled dollar sign leaves single braces to the YAML.
    /// </summary>
    private static string Yard(string place) => $$"""
        !Stage
        theme: Themes/Academy
        rig: Rigs/Level
        overrides: { Entrance: { at: S }, Exit: { at: E } }
        plan: |
          ____________
          _____EE_____
          ____________
          #####dd#####
          #..........#
          #..........#
          #....aa....#
          #..........#
          #..........#
          #..........#
          #..........#
          #l.........#
          #..........#
          #####..#####
          ____________
          _____SS_____
          ____________
        place: {{place.ReplaceLineEndings(" ")}}
        """;
}
