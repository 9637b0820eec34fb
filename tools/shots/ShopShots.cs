/*
 * Describes the premium shop's dialogs as interface states, each launched with the same number of
 * gems just before the shop is opened, so that every action opens it for itself.
 */
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>The premium shop in its states.</summary>
public static class ShopShots
{
    /// <summary>
    /// The too-dear state depends on this being less than the price of the big token card.
    /// </summary>
    private const long Gems = 64;

    public static IEnumerable<InterfaceState> States =>
    [
        Of("button", static _ => { }),
        Of("fresh", game => game.OpenShop()),
        Of("used", game =>
        {
            game.Finger.Tap(game.OpenShop().ButtonNamed("Pass"));
            game.TapShopCard(PremshopElementType.DAILY_FREE_GEMS_SMALL);
            // Lets the outcome of the free gems play out before the next card is tapped.
            game.Run(6);
            game.Finger.Tap(game.ShopCard(PremshopElementType.CHESTS_GOLD).ButtonNamed("Info"));
            game.Run(2);
        }),
        Of("too-dear", game =>
        {
            game.OpenShop();
            game.TapShopCard(PremshopElementType.POLICE_TOKENS_BIG);
            game.Run(0.4);
        }),
    ];

    private static InterfaceState Of(string state, Action<HeadlessGame> play) =>
        new($"dialogs/shop-{state}", options => ShopPlay.LaunchBeforeShop(Gems, options), play);
}
