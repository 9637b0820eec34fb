using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>The premium shop in its states.</summary>
public sealed class ShopShots : IShotSource
{
    private const long Gems = 64;

    public IEnumerable<Shot> List(ShotRequest request)
    {
        yield return Of("button", "en", static _ => { });
        yield return Of("fresh", "en", game => game.OpenShop());
        yield return Of("used", "de", game =>
        {
            game.Finger.Tap(game.OpenShop().ButtonNamed("Pass"));
            game.TapShopCard(PremshopElementType.DAILY_FREE_GEMS_SMALL);
            game.Run(6);
            game.Finger.Tap(game.ShopCard(PremshopElementType.CHESTS_GOLD).ButtonNamed("Info"));
            game.Run(2);
        });
        yield return Of("too-dear", "fr", game =>
        {
            game.OpenShop();
            game.TapShopCard(PremshopElementType.POLICE_TOKENS_BIG);
            game.Run(0.4);
        });
    }

    private static Shot Of(string state, string language, Action<HeadlessGame> play) => new($"dialogs/shop-{state}", studio =>
    {
        using var game = ShopPlay.LaunchBeforeShop(Gems, studio.HostOptions with { Device = new() { Language = language } });
        play(game);
        return studio.Capture(game);
    });
}
