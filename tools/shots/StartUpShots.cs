/*
 * Describes start-up screens as named states, each pairing a way to create the game with the steps
 * that bring it to the moment to be pictured. Nothing runs until a state's delegates are called.
 * Most launch the full game, while the interstitial needs only its services.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Kit.Ads;
using HushPatrol.Kit.Consent;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>What comes before and between the stages: logo, consent, load bar, shutter and adverts.</summary>
public static class StartUpShots
{
    public static IEnumerable<InterfaceState> States =>
    [
        Of("logo", game => game.Run(2)),
        Of("loading", game =>
        {
            ReachConsent(game);
            game.Finger.Tap(game.Get<GdprView>().ButtonNamed("Accept"));
            game.Run(0.9);
        }),
        Of("shutter", game =>
        {
            game.PassStartUp().Run(2);
            ServiceLocator.CanvasesHolder.Activate();
            // A shutter that isn't instant takes time to move, so the run that follows decides how
            // far along it is pictured.
            ServiceLocator.CanvasesHolder.CanvasShutter.ShowShutter(instant: false);
            game.Run(0.65);
        }),
        Of("consent", ReachConsent),
        Of("advert-1", game => PlayAdvert(game, slide: 0)),
        Of("advert-2", game => PlayAdvert(game, slide: 1)),
        Of("advert-3", game => PlayAdvert(game, slide: 2)),
        new("start-up/interstitial", options => HeadlessGame.WithServicesOnly(options), PlayInterstitial),
    ];

    private static InterfaceState Of(string name, Action<HeadlessGame> play) =>
        new($"start-up/{name}", options => HeadlessGame.Launch(options), play);

    /// <summary>
    /// Waits for the view to exist, then one second more. The loading state also relies on this
    /// before it looks up the Accept button.
    /// </summary>
    private static void ReachConsent(HeadlessGame game)
    {
        game.RunUntil(() => game.Find<GdprView>() is not null);
        game.Run(1);
    }

    // Without the grace that the game gives a new player.
    private static void PlayInterstitial(HeadlessGame game)
    {
        var ads = Core.Instance.AdvertisementService;
        ads.ChangeOptions(new AdvertisementOptions { AdvertisementTypes = [AdvertisementType.INTERSTITIAL] });
        ads.PlayInterstitial(null, null, "shot");
        // The picture follows the second request, made once an interstitial is ready; the first
        // comes before the wait.
        game.RunUntil(ads.IsInterstitialReady, seconds: 30, "an interstitial");
        ads.PlayInterstitial(null, null, "shot");
        game.Run(0.6);
    }

    private static void PlayAdvert(HeadlessGame game, int slide)
    {
        Core.Instance.AdvertisementService.PlayRewarded(null, null, "shot");
        // Each tap moves on from one slide, so slide 2 takes two taps and is pictured 2.5 seconds
        // after the request.
        for (var i = 0; i < slide; i++)
        {
            game.Run(0.5);
            game.Finger.Tap(Vector2.Zero);
        }

        game.Run(1.5);
    }
}
