/*
 * Drives the chest dialog by taps, from opening through dropping rewards to claiming, doubling,
 * improving or skipping. Most tests use one fixed chest without chance, so holdings can be counted
 * in whole chests and a double or lost credit shows at once. The game is kept in a field because
 * the quit tests replace it with its relaunched successor, and disposal then ends the current one.
 * Rewards reach the player some time after Continue, or at the next launch if the game quits
 * first.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Game.Meta.Chests.Views;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Meta.Chests;

public sealed class OpenChestDialogTests : IDisposable
{
    /// <summary>
    /// Equal minimum and maximum with a chance of 100 remove all randomness: 120 money, 7 gems and
    /// 3 parts each time. The object is shared by all tests and by each chest of a queue, so
    /// doubling must not write into it.
    /// </summary>
    private static readonly ChestsConfigurationData Fixed = new()
    {
        ChestType = ChestType.EPIC,
        Rewards = [ChestRollTests.Entry(ResourceType.MONEY, 120, 120, 100), ChestRollTests.Entry(ResourceType.GEMS, 7, 7, 100)],
        CharacterParts = [ChestRollTests.Entry(ResourceType.CHARACTER_PART_CHEMIST, 3, 3, 100)],
    };

    private HeadlessGame _game = HeadlessGame.WithServicesOnly();
    private int _closings;

    /// <summary>How many times over the player holds each of the fixed chest's rewards.</summary>
    private static (double Money, double Gems, double Parts) Holdings => (
        ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.MONEY) / 120.0,
        ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.GEMS) / 7.0,
        ServiceLocator.ProgressServices.CharacterProgressService.GetCollectedForUnlockParts(CharacterType.CHEMIST) / 3.0);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachTapDropsOneRewardAndADoubleClickClaimsOnce()
    {
        OpenOne(Fixed);
        _game.TapChestButton("Open");
        Assert.Equal(3, _game.EmptyChest());

        _game.TapChestButton("Continue");
        // Taps the same spot again at once, as a double click would, while the claim is under way.
        _game.Finger.Tap(_game.Finger.Position);
        // Nothing is credited at the moment of the tap; the rewards arrive during the seconds that
        // follow.
        Assert.Equal((0, 0, 0), Holdings);
        _game.Run(5);

        Assert.Equal((1, 1, 1), Holdings);
        Assert.Equal(1, _closings);
        Assert.False(ServiceLocator.ChestOpener.IsBusy);
    }

    [Fact]
    public void TheRewardsFillTheUpperRowBeforeTheLower()
    {
        OpenOne(Fixed);
        _game.TapChestButton("Open");
        _game.EmptyChest();

        var rows = _game.Get<ChestRewardsGrid>().SceneObject.FindAllInChildren<ChestRewardsGridHorizontalParent>();
        // Three rewards fill the first row with two and leave one in the second, which therefore
        // still has room.
        Assert.Equal([2, 1], rows.Select(static row => row.Transform.Children.Count()));
        Assert.Equal([false, true], rows.Select(static row => row.IsAvailable));
    }

    [Fact]
    public void AQueueDoublesOnlyTheChestPaidForAndEndsAfterItsLast()
    {
        OpenQueue(length: 2);
        _game.TapChestButton("Open");
        _game.EmptyChest();
        // A video that fails to show must neither double the rewards nor use up the button, which
        // is pressed again below.
        _game.Adverts.FailsToShow = true;
        _game.TapChestButton("X2");
        _game.Adverts.FailsToShow = false;
        WatchVideoFor("X2");
        var cards = _game.Get<OpenChestViewHandler>().RewardViews;
        // Twice the fixed 120, 7 and 3. Had the failed video counted as well, the money would read
        // 480.
        Assert.Equal(["240", "14", "6"], cards.Select(view => view.SceneObject.FindInChildren<Label>()!.Text));

        // The second chest opens straight from its video, without a tap on Open.
        WatchVideoFor("OpenByAds");
        _game.EmptyChest();
        _game.TapChestButton("Continue");
        _game.Run(5);

        // The doubled first chest counts twice and the plain second once, which makes three.
        Assert.Equal((3, 3, 3), Holdings);
        Assert.Equal(1, _closings);
    }

    [Fact]
    public void WithoutAQueueTheChestsImproveUpToGold()
    {
        ServiceLocator.ChestOpener.Open(
            new OpenChestDialogArgs { ChestType = ChestType.EPIC, CanBeImprovement = true, OnClosed = () => _closings++ });
        _game.TapChestButton("Open");
        _game.EmptyChest();
        _game.TapChestButton("Continue");
        WatchVideoFor("OpenByAds");
        // With no queue given, the video turns the epic chest into the next better kind.
        Assert.Equal("GOLD", _game.Get<ChestEntity>().SceneObject.Name);

        _game.EmptyChest();
        // Gold is the last step, so this Continue closes the dialog, whereas after the epic chest
        // it led to another offer.
        _game.TapChestButton("Continue");
        _game.RunUntil(() => _closings == 1);
    }

    [Fact]
    public void AnEmptyRollGoesStraightToContinue()
    {
        OpenOne(new ChestsConfigurationData { ChestType = ChestType.BASIC });
        _game.TapChestButton("Open");

        // With no reward to tap out there is also nothing to double, so X2 stays hidden.
        Assert.Equal(0, _game.EmptyChest());
        Assert.False(_game.Get<OpenChestDialog>().ButtonNamed("X2").IsLive);
        _game.TapChestButton("Continue");
        _game.RunUntil(() => _closings == 1);
    }

    /// <summary>
    /// The first number says how far the player gets: 0 taps nothing, 1 opens the lid, 2 also
    /// empties the chest and presses Continue. The second is how long the game runs on before the
    /// quit. At each point the chest must be credited exactly once.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // The dialog is still loading.
    [InlineData(1, 1)]
    [InlineData(2, 0.1)]
    [InlineData(2, 0.7)] // Two rewards are in flight and the third is not.
    [InlineData(2, 2.3)] // The dialog has closed.
    public void ABoughtChestIsCreditedOnceWheneverTheGameQuits(int buttonsPressed, double seconds)
    {
        OpenOne(Fixed);
        if (buttonsPressed > 0)
        {
            _game.TapChestButton("Open");
        }

        if (buttonsPressed > 1)
        {
            _game.EmptyChest();
            _game.TapChestButton("Continue");
        }

        _game.Run(seconds);
        // Replaces the field, so that Dispose ends the new game.
        _game = _game.Relaunch();

        Assert.Equal((1, 1, 1), Holdings);
    }

    /// <summary>
    /// The first chest is owed in both cases. Watching the video adds the second although it is not
    /// emptied, while the third, whose video was not watched, must not count.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ABetterChestIsOwedOnlyOnceItsVideoHasPaid(bool watches, double chests)
    {
        OpenQueue(length: 3);
        _game.TapChestButton("Open");
        _game.EmptyChest();
        _game.TapChestButton("Continue");
        if (watches)
        {
            WatchVideoFor("OpenByAds");
        }
        else
        {
            _game.TapChestButton("Skip");
            // Skipping ends the whole queue and reports the closing once.
            Assert.Equal(1, _closings);
        }

        _game = _game.Relaunch();

        Assert.Equal((chests, chests, chests), Holdings);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    public void NoTextIsCutOff(string language)
    {
        Localization.Current.SetLanguage(language);
        ServiceLocator.ChestOpener.Open(new OpenChestDialogArgs { ChestType = ChestType.GOLD, DisplayPotentialRewards = true });
        _game.TapChestButton("Open");
        _game.EmptyChest();

        var dialog = _game.Get<OpenChestDialog>().SceneObject;
        // Parts that never appear together are all switched on, so that each label is laid out and
        // can be measured.
        dialog.FindAllInChildren<Transform>(includeInactive: true).ForEach(part => part.SceneObject.SetActive(true));
        // Lets the newly activated labels be laid out before they are asked whether they are cut
        // off.
        _game.RunFrames();
        Assert.All(dialog.FindAllInChildren<Label>(), label => Assert.False(label.IsCutOff, label.Text));
    }

    private void OpenOne(ChestsConfigurationData chest) => ServiceLocator.ChestOpener.Open(new OpenChestDialogArgs
    {
        ChestType = chest.ChestType,
        CustomConfiguration = chest,
        DisplayPotentialRewards = true,
        OnClosed = () => _closings++,
    });

    /// <summary>
    /// The queue holds the same chest several times, so holdings rise by one for each chest
    /// received.
    /// </summary>
    private void OpenQueue(int length) => ServiceLocator.ChestOpener.Open(new OpenChestDialogArgs
    {
        ChestType = Fixed.ChestType,
        CanBeImprovement = true,
        IsCustomImprovableQueue = true,
        CustomImprovableQueueConfiguration = [.. Enumerable.Repeat(Fixed, length)],
        OnClosed = () => _closings++,
    });

    /// <summary>
    /// Returns when the video is over and its reward settled, so the caller can go on with the next
    /// chest.
    /// </summary>
    private void WatchVideoFor(string button)
    {
        _game.TapChestButton(button);
        _game.RunUntil(() => !ServiceLocator.AdsService.IsRewardedPending);
    }
}
