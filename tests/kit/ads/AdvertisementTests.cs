/*
 * Plays house adverts through the advertisement service and checks when time and sound stop, when
 * they return and which callback is called. PlayRewarded and InterstitialPlaysAfter add to the
 * shared counters _paid and _failed, which start at zero for each test because the test framework
 * builds a new instance every time. A rewarded video ends about five seconds after it starts, and
 * many of the waits are chosen to fall just before or after that point.
 */
using HushPatrol.Desktop.Ads;
using HushPatrol.Engine.Audio;
using HushPatrol.Kit.Ads;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Kit.Ads;

public sealed class AdvertisementTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.WithServicesOnly();
    private int _paid;
    private int _failed;

    private static IAdvertisementService Ads => Core.Instance.AdvertisementService;

    private bool IsShowing => _game.Find<HouseAdView>() is not null;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AVideoStopsTimeAndSoundAndPaysOnceAtItsEnd()
    {
        var clicks = 0;
        Ads.Provider.RewardedClicked += () => clicks++;
        PlayRewarded();
        // A second request during the video must add neither a payment nor a failure; the counts
        // at the end show one and zero.
        PlayRewarded();
        _game.Finger.Tap(Vector2.Zero);
        _game.Run(4.8);
        Assert.Equal((0f, 0f, 0, 1), (GameTime.Scale, AudioListener.Volume, _paid, clicks));

        // This brings the total to 5.2 seconds: the reward is paid and time runs again, but the
        // sound returns only later.
        _game.Run(0.4);
        Assert.Equal((1f, 0f, 1), (GameTime.Scale, AudioListener.Volume, _paid));
        _game.Run(2);
        Assert.Equal((1f, 1, 0), (AudioListener.Volume, _paid, _failed));
        Assert.Equal(1, _game.Application.Preferences.GetInt("userImpressions"));
    }

    [Fact]
    public void AVideoClosedEarlyNeverPaysNotEvenWhenALaterAdvertEnds()
    {
        Ads.ChangeOptions(new AdvertisementOptions());
        PlayRewarded();
        _game.Run(4.5);
        _game.CloseAdvert();
        Assert.Equal(1, GameTime.Scale);

        // This advert has no callbacks of its own. If the closed video's reward were still
        // waiting, the end of this one would pay it.
        Ads.PlayRewarded(null, null, "other");
        _game.Run(8);
        // Closing a video early counts as neither a payment nor a failure.
        Assert.Equal((0, 0), (_paid, _failed));
    }

    [Fact]
    public void TheCountdownWaitsForAnAbsentPlayer()
    {
        PlayRewarded();
        _game.Application.ReportFocus(false);
        // Ten seconds is twice the length of the video, so it must have stood still while the
        // focus was away.
        _game.Run(10);
        Assert.True(IsShowing);

        _game.Application.ReportFocus(true);
        _game.RunUntil(() => _paid == 1);
    }

    [Fact]
    public void ASecondVideoStraightAfterTheFirstKeepsTheSilenceAndBothPay()
    {
        PlayRewarded();
        _game.RunUntil(() => !IsShowing);
        // The first video's delayed return of sound falls within this one and must not break its
        // silence.
        PlayRewarded();
        _game.Run(3);
        Assert.Equal((0f, 0f), (GameTime.Scale, AudioListener.Volume));

        _game.Run(5);
        Assert.Equal((2, 1f), (_paid, AudioListener.Volume));
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 1)]
    public void AVideoThatIsMissingOrBrokenLeavesTheGameRunning(bool hasAdverts, bool failsToShow, int failures)
    {
        (_game.Adverts.HasAdverts, _game.Adverts.FailsToShow) = (hasAdverts, failsToShow);
        var cancels = 0;
        Ads.RewardedEventCancel += _ => cancels++;
        PlayRewarded();
        _game.Run(6);

        // With no advert to show, neither failure nor cancel is reported; an advert that fails to
        // show reports each once.
        Assert.Equal((1f, 0, failures, failures), (GameTime.Scale, _paid, _failed, cancels));
    }

    [Fact]
    public void InterstitialsKeepAwayFromTheLaunchAndFromOtherAdverts()
    {
        Ads.ChangeOptions(new AdvertisementOptions
        {
            FreeInterstitialsAtStart = 60,
            InterstitialsTimeout = 30,
            AdvertisementTypes = [AdvertisementType.INTERSTITIAL],
        });
        Assert.False(InterstitialPlaysAfter(59));
        // The second try comes 61 seconds after launch, just past the 60 that are kept free.
        Assert.True(InterstitialPlaysAfter(2));
        Assert.Equal(1, GameTime.Scale);
        _game.Run(3.1);
        // The failure comes from the refused try at 59 seconds, and the payment from the
        // interstitial that played.
        Assert.Equal((false, 1, 1), (IsShowing, _paid, _failed));

        _game.Run(20);
        PlayRewarded();
        // The rewarded video restarts the 30 seconds. Counted from the interstitial, 3.1 + 20 + 29
        // would already be past them. The try at 31 passes, so the count runs from the video's
        // start and not from its end.
        Assert.False(InterstitialPlaysAfter(29));
        Assert.True(InterstitialPlaysAfter(2));
    }

    [Fact]
    public void OverridesTakeThePlaceOfThePauseAndAClosedGateShowsNothing()
    {
        List<string> events = [];
        Ads.OverridePauseApplicationDelegate(() => events.Add("pause"));
        Ads.OverrideResumeApplicationDelegate(() => events.Add("resume"));
        Ads.CanPlayRewarded(false);
        PlayRewarded();
        Assert.False(IsShowing);

        Ads.CanPlayRewarded(true);
        Ads.PlayRewarded(() => events.Add("paid"), null, "test");
        // With the overrides in place the service leaves the time scale alone; stopping the game
        // is up to the delegates.
        Assert.Equal(1, GameTime.Scale);
        _game.Run(6);
        // Resume is called before the reward and once more after it, so an override has to bear a
        // repeated call.
        Assert.Equal(["pause", "resume", "paid", "resume"], events);
    }

    [Fact]
    public void ARewardThatStartsAnotherVideoLeavesThatOnePaused()
    {
        // The reward itself starts the next video, so the first one's later steps must not set
        // time running under it.
        Ads.PlayRewarded(PlayRewarded, null, "first");
        _game.Run(6);
        Assert.Equal((true, 0f), (IsShowing, GameTime.Scale));
    }

    [Fact]
    public void AnImpressionIsDescribedToTheHandlersOnceTheGameRunsAgain()
    {
        var handler = new ImpressionRecorder();
        _game.Application.Preferences.SetInt("impressionAchivement_24", 1);
        using var sender = new AdvertisementImpressionSender(_game.Adverts, handler);
        PlayRewarded();
        _game.Run(4);
        // At four seconds the video is still playing, and its impression is held back until the
        // game runs again.
        Assert.Empty(handler.Seen);

        _game.Run(3);
        var seen = Assert.Single(handler.Seen);
        Assert.Equal((16, "test", "0", ""), (seen.Count, seen["placement"], seen["value"], seen["lifetimeRevenue"]));
        Assert.Equal(20, Assert.Single(sender.Achievements, goal => goal.Achieved).Value);
        Assert.Equal((true, "False"), (_game.Adverts.HasConsent, _game.Adverts.MetaData["do_not_sell"]));
    }

    private void PlayRewarded() => Ads.PlayRewarded(() => _paid++, () => _failed++, "test");

    /// <summary>
    /// Lets the time pass, asks for an interstitial and tells whether an advert is on screen. A
    /// refused try adds to _failed, so the number of tries affects later counts.
    /// </summary>
    private bool InterstitialPlaysAfter(double seconds)
    {
        _game.Run(seconds);
        Ads.PlayInterstitial(() => _paid++, () => _failed++, "test");
        return IsShowing;
    }

    private sealed class ImpressionRecorder : IImpressionHandler
    {
        public List<Dictionary<string, string>> Seen { get; } = [];

        /// <summary>
        /// The parameters are copied, so the record stays as it was even if the caller changes its
        /// dictionary afterwards.
        /// </summary>
        public void HandleImpression(IReadOnlyDictionary<string, string> parameters, double revenue) => Seen.Add(new(parameters));
    }
}
