using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Shop;

namespace HushPatrol.Tools.Headless;

/// <summary>The steps of a player in the premium shop.</summary>
public static class ShopPlay
{
    private const double SettleSeconds = 0.6;

    /// <summary>Launches at the start of a mission with the shop unlocked and that many gems, and waits for its button.</summary>
    public static HeadlessGame LaunchBeforeShop(long gems, HeadlessOptions? options = null)
    {
        var game = HeadlessGame.LaunchAt(new RoadmapPlace(1, 1), options);
        ServiceLocator.GameExtensionService.OpenGameExtension(GameExtensionType.PREMSHOP);
        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.GEMS, gems);
        game.RunUntil(() => ServiceLocator.CanvasesHolder.MainCanvasController.IsAwaitingStart);
        game.Run(SettleSeconds);
        return game;
    }

    /// <summary>Taps the HUD's button, and waits until every card has come.</summary>
    public static PremshopDialog OpenShop(this HeadlessGame game)
    {
        game.Finger.Tap(ServiceLocator.CanvasesHolder.MainCanvasController.ButtonNamed("Store"));
        var shop = game.WaitForDialog<PremshopDialog>();
        game.Run(SettleSeconds);
        return shop;
    }

    /// <summary>The card of those goods, scrolled into view.</summary>
    public static PremshopElement ShopCard(this HeadlessGame game, PremshopElementType goods) =>
        game.ScrollTo(game.Application.World.FindAll<PremshopElement>().Single(card => card.Offer.ElementType == goods));

    public static void TapShopCard(this HeadlessGame game, PremshopElementType goods) =>
        game.Finger.Tap(game.ShopCard(goods).ButtonNamed("Front"));
}
