using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Kit.Ads;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>The interstitial advert, and the character-upgrade tutorial's two dialogs.</summary>
public static class TutorialShots
{
    public static IEnumerable<InterfaceState> States =>
    [
        new("dialogs/advert", options => HeadlessGame.WithServicesOnly(options), game =>
        {
            // Without the game's grace at start-up.
            var ads = Core.Instance.AdvertisementService;
            ads.ChangeOptions(new AdvertisementOptions { AdvertisementTypes = [AdvertisementType.INTERSTITIAL] });
            ads.PlayInterstitial(null, null, "shots");
            game.RunUntil(ads.IsInterstitialReady, seconds: 30, "an interstitial");
            ads.PlayInterstitial(null, null, "shots");
            game.Run(0.6);
        }),
        Of("tutorial-roster", _ => { }),
        Of("tutorial-upgrade", game =>
        {
            game.Finger.Tap(game.Get<ChooseCharacterDialog>().GetView(CharacterType.POLICEMAN).ButtonNamed("Open"));
            game.WaitForDialog<UpgradeCharacterDialog>();
            game.Run(0.5);
        }),
    ];

    private static InterfaceState Of(string name, Action<HeadlessGame> play) =>
        new($"dialogs/{name}", options => HeadlessGame.WithServicesOnly(options), game =>
        {
            ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.POLICE_TOKENS, 120);
            ServiceLocator.TutorialService.ActivateTutorial(TutorialType.CHARACTER_UPGRADE);
            game.WaitForDialog<ChooseCharacterDialog>();
            game.Run(0.8);
            play(game);
        });
}
