using HushPatrol.Game.Foundation;
using HushPatrol.Kit.Consent;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>What comes before and between the stages: logo, consent, load bar, shutter and adverts.</summary>
public sealed class StartUpShots : IShotSource
{
    private static readonly string[] Languages = ["en", "de", "fr"];

    public IEnumerable<Shot> List(ShotRequest request)
    {
        yield return Of("logo", "en", game => game.Run(2));
        yield return Of("loading", "en", game =>
        {
            ReachConsent(game);
            game.Finger.Tap(game.Get<GdprView>().ButtonNamed("Accept"));
            game.Run(0.9);
        });
        yield return Of("shutter", "en", game =>
        {
            game.PassStartUp().Run(2);
            ServiceLocator.CanvasesHolder.Activate();
            ServiceLocator.CanvasesHolder.CanvasShutter.ShowShutter(instant: false);
            game.Run(0.65);
        });
        foreach (var (slide, language) in Languages.Index())
        {
            yield return Of($"consent-{language}", language, ReachConsent);
            yield return Of($"advert-{language}", language, game => PlayAdvert(game, slide));
        }
    }

    private static Shot Of(string name, string language, Action<HeadlessGame> play) => new($"start-up/{name}", studio =>
    {
        using var game = HeadlessGame.Launch(studio.HostOptions with { Device = new VirtualDevice { Language = language } });
        play(game);
        return studio.Capture(game);
    });

    private static void ReachConsent(HeadlessGame game)
    {
        game.RunUntil(() => game.Find<GdprView>() is not null);
        game.Run(1);
    }

    private static void PlayAdvert(HeadlessGame game, int slide)
    {
        Core.Instance.AdvertisementService.PlayRewarded(null, null, "shot");
        for (var i = 0; i < slide; i++)
        {
            game.Run(0.5);
            game.Finger.Tap(Vector2.Zero);
        }

        game.Run(1.5);
    }
}
