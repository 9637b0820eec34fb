/*
 * Checks when interstitial adverts may appear and how videos affect the flow of time. The spacing
 * test steps to either side of the expected moment and tries to show an advert at both; the others
 * watch the time scale or the placements asked for. Interstitials are held back in the first
 * session, so tests that need one reuse the options of an earlier launch.
 */
using HushPatrol.Desktop.Ads;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Meta.Ads;
using HushPatrol.Kit.Ads;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Meta.Ads;

public sealed class InterstitialTests
{
    [Fact]
    public void NoneComeInTheFirstSessionAndEachAdvertPutsTheNextOff()
    {
        using var first = Launch(new HeadlessOptions { FrameRate = 20 });
        first.Run(12);
        Assert.False(TryInterstitial(first));
        first.Dispose();

        using var game = Launch(first.Options);
        AssertNextComesAfter(game, 10);

        // The interstitial's 10 s began to run while it was on the screen.
        AssertNextComesAfter(game, 7);

        ServiceLocator.AdsService.PlayRewarded(AdsPlaceType.roulette_money, null);
        game.RunUntil(() => !ServiceLocator.AdsService.IsRewardedPending);
        // A rewarded video puts the next interstitial off for much longer: none at 66 s after it,
        // one at 67.5 s.
        AssertNextComesAfter(game, 67);
    }

    [Fact]
    public void SlowMotionDoesNotSetTheGameRunningBehindAVideo()
    {
        using var game = Launch(new HeadlessOptions());
        using var slower = new TimeSlower();
        game.Run(2);
        slower.ToSlowTime(0.3f, 0.5f, () => slower.ToNormalTime(0.5f));
        // The slowing is only 0.2 s old when the video starts, so both it and the return to normal
        // that follows it are still to come.
        game.Run(0.2);

        ServiceLocator.AdsService.PlayRewarded(AdsPlaceType.roulette_money, null);
        game.Run(1.5);
        // Neither change of pace may lift the scale from 0 while the video is on the screen.
        Assert.Equal(0, GameTime.Scale);

        game.CloseAdvert();
        // Closing must restore the full pace at once, with no frame run in between.
        Assert.Equal(1, GameTime.Scale);
    }

    [Fact]
    public void AStageAsksForOneWhenItsShutterHasOpened()
    {
        var options = new HeadlessOptions();
        // Uses up the first session, so that the launch below counts as a later one.
        HeadlessGame.WithServicesOnly(options).Dispose();
        using var game = Launch(options);
        var placements = new List<string>();
        Core.Instance.AdvertisementService.InterstitialEventShow += placements.Add;
        // Gets past the ten seconds that a session has to run before its first interstitial.
        game.Run(10);

        ServiceLocator.GameScenesLoader.LoadNextSceneNotAsync();
        game.Run(0.9);
        Assert.Empty(placements);
        game.Run(0.3);
        Assert.Equal(["intersititial_before_level"], placements);
    }

    private static HeadlessGame Launch(HeadlessOptions options)
    {
        var game = HeadlessGame.WithServicesOnly(options);

        // The kit's own spacing is longer, and would hide the game's.
        Core.Instance.AdvertisementService.ChangeOptions(
            new AdvertisementOptions { AdvertisementTypes = [AdvertisementType.INTERSTITIAL] });
        return game;
    }

    private static void AssertNextComesAfter(HeadlessGame game, double seconds)
    {
        // Tries 1 s before the given time and again 0.5 s after it. The refused attempt must not
        // put the next one off, or the second would fail too.
        game.Run(seconds - 1);
        Assert.False(TryInterstitial(game));
        game.Run(1.5);
        Assert.True(TryInterstitial(game));
    }

    private static bool TryInterstitial(HeadlessGame game)
    {
        ServiceLocator.AdsService.PlayInterstitial(AdsPlaceType.intersititial_before_level);
        // The advert is on the screen as soon as the call returns, so this is read before any
        // frame runs. Waiting for it to go leaves the game ready for the next attempt.
        var wasShown = game.Find<HouseAdView>() is not null;
        game.RunUntil(() => game.Find<HouseAdView>() is null);
        return wasShown;
    }
}
