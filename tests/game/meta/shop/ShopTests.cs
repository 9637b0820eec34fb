/*
 * Exercises the premium shop in a headless game: paying with gems, the daily gift, the no-ads
 * pass, chests, and the layout of the cards. Tests either tap cards in the open shop or call
 * PremshopService directly, which shows that the service enforces its rules without the buttons.
 * Gems, Money and Shop look up the running game's services at each access, so after a relaunch
 * they speak for the new game. Relaunch tests dispose the first game and hand its Options to the
 * second, which carries over the saved progress and the clock.
 */
using HushPatrol.Desktop.Ads;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Counters;
using HushPatrol.Game.Meta.Ads;
using HushPatrol.Game.Meta.Shop;
using HushPatrol.Tools.Headless;
using static HushPatrol.Game.Foundation.Enums.PremshopElementType;

namespace HushPatrol.Tests.Game.Meta.Shop;

public sealed class ShopTests
{
    /// <summary>
    /// Long enough for a rewarded video to play to its end and pay out.
    /// </summary>
    private const double VideoSeconds = 5.5;

    private static long Gems => ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.GEMS);
    private static long Money => ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.MONEY);
    private static PremshopService Shop => ServiceLocator.PremshopService;
    /// <summary>
    /// Finds the sign in the HUD even when it is hidden, so a missing gift reads as false; a HUD
    /// without the sign would throw.
    /// </summary>
    private static bool HudShowsGift =>
        ServiceLocator.CanvasesHolder.SceneObject.FindInChildren<PremshopGiftSignView>()!.IsActive;

    [Fact]
    public void APackIsRefusedUntilItCanBePaidFor()
    {
        // One gem short of the price of 20, the tightest case of refusal.
        using var game = ShopPlay.LaunchBeforeShop(gems: 19);
        game.OpenShop();
        var card = game.ShopCard(MONEY_SMALL);
        Assert.Equal(["250", "20"], Texts(card));

        game.TapShopCard(MONEY_SMALL);
        Assert.Contains("Not enough!", Texts(card));
        // Goes round the card straight to the service, which must refuse as well; the callback
        // fails the test if the pack is granted.
        Shop.ExecutePurchase(card.Offer, () => Assert.Fail("Granted without payment"));
        // The refusal is a passing message: after 1.1 seconds it must be gone from the card.
        game.Run(1.1);
        Assert.Equal((19, 0), (Gems, Money));
        Assert.DoesNotContain("Not enough!", Texts(card));

        game.TapShopCard(GEMS_SMALL);
        game.TapShopCard(MONEY_SMALL);
        // The gem pack adds 40 to make 59, and the money pack takes 20, leaving 39.
        Assert.Equal((19 + 40 - 20, 250), (Gems, Money));
        // The purchase is credited at once and an animation follows. The balances are read again
        // after it to show that it does not credit the goods a second time.
        game.RunUntil(() => game.Find<AnimationsCreatorElement>() is not null, 0.5);
        game.Run(3);
        Assert.Equal((39, 250), (Gems, Money));
    }

    [Fact]
    public void TheGiftCostsAWholeVideoAndReturnsAtMidnight()
    {
        using var game = ShopPlay.LaunchBeforeShop(gems: 0);
        Assert.True(HudShowsGift);
        game.OpenShop();
        var card = game.ShopCard(DAILY_FREE_GEMS_SMALL);

        // Two ways to get nothing: a tap with no advert available, then a video closed early. The
        // wait that follows leaves time for a late payout to show itself.
        game.Adverts.HasAdverts = false;
        game.TapShopCard(DAILY_FREE_GEMS_SMALL);
        game.Adverts.HasAdverts = true;
        game.TapShopCard(DAILY_FREE_GEMS_SMALL);
        game.CloseAdvert();
        game.Run(VideoSeconds);
        Assert.Equal(0, Gems);

        game.TapShopCard(DAILY_FREE_GEMS_SMALL);
        game.Run(VideoSeconds);
        // A taken gift can no longer be tapped, and asking the service for it directly must not
        // add to the 25 gems either.
        Assert.False(game.Finger.CanReach(card.ButtonNamed("Front")));
        Shop.ExecutePurchase(card.Offer);
        game.Run(VideoSeconds);
        Assert.Equal((25, false), (Gems, HudShowsGift));

        // Three seconds before midnight UTC. One second on, the countdown reads 2; at 2.9 seconds
        // the gift is still away; at 4.0, one second into the new day, it is back.
        game.Options.Clock.UtcNow = game.Options.Clock.UtcNow.Date.AddDays(1).AddSeconds(-3);
        game.Run(1);
        Assert.Contains("00:00:02", Texts(card));
        game.Run(1.9);
        Assert.False(HudShowsGift);
        game.Run(1.1);
        Assert.True(HudShowsGift);
        game.TapShopCard(DAILY_FREE_GEMS_SMALL);
        game.Run(VideoSeconds);
        // The second day's 25 gems on top of the first.
        Assert.Equal(50, Gems);
    }

    /// <summary>
    /// The boundary is midnight and not a full day since taking: 11 hours after noon is 23:00 and
    /// the gift is still gone, while 12 hours is exactly midnight and it is back.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void ATakenGiftStaysTakenAcrossLaunchesUntilMidnight(int hoursAfterNoon, bool isBack)
    {
        using var game = HeadlessGame.WithServicesOnly();
        // Passing false marks the gift as taken. The first game is then disposed before the clock
        // moves, so only saved state can tell the second launch about it.
        Shop.SetDailyActivityApplyingStatus(PremiumDailyActivity.FreeCrystals, false);
        game.Dispose();
        game.Options.Clock.Advance(hoursAfterNoon * 3600);

        using var again = HeadlessGame.WithServicesOnly(game.Options);
        Assert.Equal(isBack, Shop.IsAvailableDailyActivity(PremiumDailyActivity.FreeCrystals));
    }

    [Fact]
    public void ThePassAddsUpAndStopsInterstitialsUntilItRunsOut()
    {
        using var game = ShopPlay.LaunchBeforeShop(gems: 0);
        var pass = game.OpenShop().ButtonNamed("Pass");
        Assert.Contains("00:00:00", Texts(pass));
        game.Finger.Tap(pass);
        // Two passes of 24 hours add up to 48, and the 2 seconds run afterwards leave 47:59:58.
        game.Finger.Tap(pass);
        game.Run(2);
        Assert.Contains("47:59:58", Texts(pass));
        game.Dispose();

        using var again = HeadlessGame.WithServicesOnly(game.Options);
        again.Run(185);
        ServiceLocator.AdsService.PlayInterstitial(AdsPlaceType.intersititial_before_level);
        Assert.Null(again.Find<HouseAdView>());
        Assert.Contains("[AdsService]: NoAds True", again.Log.Notes);

        // NoAdsDueFinishTicks is the time remaining, not a date, so moving the clock on by it
        // lands exactly on the expiry, where adverts must show again.
        again.Options.Clock.UtcNow += new TimeSpan(Shop.NoAdsDueFinishTicks);
        ServiceLocator.AdsService.PlayInterstitial(AdsPlaceType.intersititial_before_level);
        Assert.NotNull(again.Find<HouseAdView>());

        // With the pass three days expired, a new one counts from now: the full 25 hours remain,
        // and the lapsed 72 are not deducted.
        again.Options.Clock.UtcNow += TimeSpan.FromDays(3);
        Shop.ExecutePurchase(new NoAdsElementData { WorkingHours = 25 });
        Assert.Equal(TimeSpan.FromHours(25).Ticks, Shop.NoAdsDueFinishTicks);
    }

    [Fact]
    public void AChestIsPaidOnceAndOpensOverTheShopWhichThenGivesTheWorldBack()
    {
        using var game = ShopPlay.LaunchBeforeShop(gems: 500);
        var world = Camera.Main!.CullingMask;
        var shop = game.OpenShop();
        var card = game.ShopCard(CHESTS_GOLD);

        game.TapShopCard(CHESTS_GOLD);
        // A second tap on the same spot and a direct call both try to buy the chest again. The
        // balance of 380 shows that its price of 120 was taken once.
        game.Finger.Tap(game.Finger.Position);
        card.TryExecutePurchase();
        game.TapChestButton("Open");
        Assert.Equal((380, false), (Gems, shop.IsLive));
        game.EmptyChest();
        game.TapChestButton("Continue");
        // The shop steps aside while the chest is open and comes back after Continue. The contents
        // are random, so the money is checked against a range.
        game.RunUntil(() => shop.IsLive);
        game.Run(3);
        Assert.InRange(Money, 450, 650);
        // The open shop changes what the main camera draws. Closing it must put back the mask
        // saved before it opened, and opening it once more must still work.
        Assert.NotEqual(world, Camera.Main.CullingMask);

        game.Finger.Tap(shop.ButtonNamed("Close"));
        Assert.Equal(world, Camera.Main.CullingMask);
        game.OpenShop();
    }

    [Fact]
    public void AChestThatWasPaidForIsCreditedIfTheGameQuitsAtOnce()
    {
        using var game = ShopPlay.LaunchBeforeShop(gems: 25);
        game.OpenShop();
        game.TapShopCard(CHESTS_BASIC);
        // The game quits straight after the tap, before the chest has been opened. The next launch
        // must still show both the payment and the contents.
        game.Dispose();

        using var again = HeadlessGame.WithServicesOnly(game.Options);
        Assert.InRange(Gems, 0, 5);
        Assert.InRange(Money, 70, 120);
    }

    [Fact]
    public void AChestCardTurnsOverAndSellsNothingMeanwhile()
    {
        using var game = ShopPlay.LaunchBeforeShop(gems: 500);
        game.OpenShop();
        var card = game.ShopCard(CHESTS_EPIC);

        game.Finger.Tap(card.ButtonNamed("Info"));
        // The card is still turning over when its front is tapped, so the tap must not sell the
        // chest.
        game.Finger.Tap(card.ButtonNamed("Front"));
        game.Run(0.5);
        Assert.Equal(["May hold", "180-280", "5-10", "18-30", "85%"], Texts(card));

        game.Finger.Tap(card.ButtonNamed("Back"));
        game.Run(0.5);
        Assert.Equal(500, Gems);
        // Turned back again, the card sells as usual, and 60 gems go.
        game.TapShopCard(CHESTS_EPIC);
        Assert.Equal(440, Gems);
    }

    /// <summary>
    /// Pairs each language with a screen shape: 9:16, a taller 9:20 and a wide 3:4.
    /// </summary>
    [Theory]
    [InlineData("en", 720, 1280)]
    [InlineData("de", 720, 1600)]
    [InlineData("fr", 960, 1280)]
    public void EveryCardCanBeReachedAndNoTextIsCutOff(string language, int width, int height)
    {
        var options = new HeadlessOptions
        {
            Device = new() { Language = language },
            Screen = new() { Size = new(width, height) },
        };
        using var game = ShopPlay.LaunchBeforeShop(gems: 0, options);
        var shop = game.OpenShop();

        var cards = game.Application.World.FindAll<PremshopElement>();
        // The fixed count makes the test fail when a card is missing, which the per-card check
        // alone would let through. Update it when the shop's range changes.
        Assert.Equal(13, cards.Count);
        Assert.All(cards, card => Assert.True(game.Finger.CanReach(game.ScrollTo(card).ButtonNamed("Front"))));
        Assert.DoesNotContain(shop.SceneObject.FindAllInChildren<Label>(includeInactive: true), label => label.IsCutOff);
    }

    /// <summary>
    /// Returns visible texts only, in the order the labels are found; the tests that compare whole
    /// arrays depend on that order.
    /// </summary>
    private static string[] Texts(Component view) =>
        [.. view.SceneObject.FindAllInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text)];
}
