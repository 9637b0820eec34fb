/*
 * Checks the character upgrade tutorial, which leads the player from a won level to the roster and
 * the upgrade dialog, and opens the shop and the character roster. One test follows the forced
 * path and then relaunches to see that the tutorial does not return; the other covers players
 * unable to buy an upgrade. Callbacks add to one counter, which shows when the tutorial lets go
 * and that it does so once.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Meta.Extensions;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using static HushPatrol.Game.Foundation.Enums.GameExtensionType;
using static HushPatrol.Tests.Game.Meta.Characters.RosterSteps;

namespace HushPatrol.Tests.Game.Meta.Characters;

public sealed class TutorialTests
{
    /// <summary>
    /// Belongs to the test object rather than the game, so it keeps its count across a relaunch.
    /// xUnit creates a new object for each case, which starts it at 0.
    /// </summary>
    private int _completions;

    private static GameExtensionService Extensions => ServiceLocator.GameExtensionService;

    [Fact]
    public void TheFirstWinLeadsThroughAnUpgradeAndOpensTheShopAndTheRosterForGood()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(1));
        var hud = ServiceLocator.CanvasesHolder.MainCanvasController;
        List<GameExtensionType> opened = [];
        Extensions.OpenedGameExtension += opened.Add;
        Core.Instance.DialogService.CallDialog(
            typeof(FinishLevelDialog), new FinishLevelDialogArgs { IsWin = true, ContinueAction = () => _completions++ });
        var win = game.WaitForDialog<FinishLevelDialog>();
        game.Run(4);
        game.Press(win, "Continue");

        var roster = game.WaitForRoster();
        // The tutorial is already running from the win dialog. This second request brings another
        // callback that could count, yet the total after closing must be 1.
        Activate();
        game.RunUntil(() => roster.GetView(CharacterType.POLICEMAN).Transform.LocalScale.X < 0.9f, 1, "the card's bounce");
        var dialog = game.Open();
        // The roster's button is asked for its own active flag because the roster is not live
        // beneath the dialog, which would make the button look hidden in any case.
        Assert.False(roster.ButtonNamed("Close").SceneObject.IsActiveSelf || dialog.Shows("Close") || hud.Shows("Store"));

        game.Press(dialog, "Upgrade");
        // Both extensions open on the upgrade itself, shop first, before either dialog is closed.
        Assert.Equal([PREMSHOP, CHARACTER_CHANGING], opened);
        Assert.True(hud.Shows("Store") && hud.Shows("Characters"));
        game.Press(dialog, "Close");
        Assert.Equal(0, _completions);
        game.Press(roster, "Close");
        Assert.Equal((1, false), (_completions, Core.Instance.DialogService.HasActiveDialog));

        using var next = game.Relaunch().PassStartUp();
        Activate();
        next.Run(0.5);
        // Once finished, the tutorial calls back straight away and shows no dialog, taking the
        // counter from 1 to 2.
        Assert.Equal((2, false), (_completions, Core.Instance.DialogService.HasActiveDialog));
    }

    /// <summary>
    /// The first player is one token short of the price of 20; the second has plenty but is at
    /// level 15, with nothing left to buy. Both may close the dialogs without upgrading and still
    /// get the shop and roster.
    /// </summary>
    [Theory]
    [InlineData(19, 1)]
    [InlineData(1000, 15)]
    public void ItLetsGoOfAPlayerWhoCanUpgradeNobody(int tokens, int level)
    {
        using var game = HeadlessGame.WithServicesOnly();
        Progress.SetCharacterCurrentLevel(CharacterType.POLICEMAN, level);
        Tokens = tokens;
        Activate();
        var roster = game.WaitForRoster();
        game.Press(game.Open(), "Close");
        game.Press(roster, "Close");
        Assert.Equal(
            (1, true, true), (_completions, Extensions.IsAvailable(PREMSHOP), Extensions.IsAvailable(CHARACTER_CHANGING)));
    }

    private void Activate() =>
        ServiceLocator.TutorialService.ActivateTutorial(TutorialType.CHARACTER_UPGRADE, () => _completions++);
}
