/*
 * Plays the trader's roulette from the hero's side: buying cards, earning money or goods by video,
 * upgrading a weapon and leaving. Three tests give RouletteVisit a store of exactly three items,
 * one per column, the third being the reward column paid for with a video. Buy taps its cards one
 * after another and only then lets time pass, so purchases overlap. The last test keeps the real
 * store and samples its draws as the hero's state changes.
 */
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Roulette;
using HushPatrol.Tools.Headless;
using static HushPatrol.Tests.Game.Meta.Roulette.RouletteVisit;

namespace HushPatrol.Tests.Game.Meta.Roulette;

public sealed class TraderRouletteTests
{
    private const string AidKit = "!RouletteHealthStoreItem {type: SMALL_AID_KIT, weight: 10, price: 30}";
    private const string Armour = "!RouletteHealthStoreItem {type: ARMOR, weight: 10, price: 30}";
    /// <summary>
    /// The fraction is deliberate input: 12.9 gems are credited as 12.
    /// </summary>
    private const string Gems = "!RouletteResourceStoreItem {type: GEMS, amount: 12.9, weight: 10}";
    private const string Upgrade =
        "!RouletteUpgradeWeaponStoreItem {weaponImproveType: SHOT_UPGRADE, sprite: Sprites/icons/star, weight: 10, price: 30}";

    [Fact]
    public void BuyingEveryCardEndsTheVisitAndCarriesTheGoodsOn()
    {
        // The health is set before the roulette opens, so the visit starts with the hero at a
        // quarter of his health.
        using var visit =
            new RouletteVisit(Seller, 100, [AidKit, Armour, Gems], () => Roster.SetActualHealthPointsPercent(0.25f));

        visit.Buy(0, 1);
        // Card 0 is already sold, so tapping it again must cost nothing; card 2 starts the video
        // that WatchVideo expects to be pending.
        visit.Buy(0, 2);
        visit.WatchVideo();
        visit.Game.RunUntil(() => Campaign.GetCurrentSubMissionIndex() == 3, 2);

        // Two purchases at 30 leave 40 of the 100. The small aid kit lifts health by 0.6, from
        // 0.25 to 0.85, and the armour starts from nothing.
        Assert.Equal((40, 12), (Money, ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.GEMS)));
        Assert.Equal((0.85f, 0.6f), (Roster.GetActualHealthPointsPercent(), Roster.GetActualArmorPercent()));
    }

    [Fact]
    public void OfTwoCardsTappedTogetherOnlyWhatIsPaidForIsGiven()
    {
        using var visit = new RouletteVisit(Seller, 90, [Uzi, Crossbow, Gems]);

        // With 90 in hand the Uzi takes 30, and the 60 left cannot cover the crossbow's 80, though
        // both were tapped before any time passed.
        visit.Buy(0, 1);
        visit.Game.Run(FlipSeconds);
        Assert.Equal((60, WeaponName.UZI), (Money, HeldWeapon));

        // The store's rewardMoney of 20.9 pays 20, which brings 60 to exactly the 80 the crossbow
        // costs and leaves 0.
        visit.Game.Finger.Tap(visit.Dialog.ButtonNamed("MoneyVideo"));
        visit.WatchVideo();
        visit.Buy(1);
        Assert.Equal((0, WeaponName.CROSSBOW), (Money, HeldWeapon));
    }

    [Fact]
    public void AnUpgradeGoesToTheWeaponHeldWhenItIsBoughtAndSkippingKeepsBoth()
    {
        using var visit = new RouletteVisit(
            Seller, 60, [Uzi, Upgrade, Gems], () => Roster.SetCurrentWeaponName(WeaponName.SIMPLE_PISTOL));

        // Both cost 30, using up the 60. The Uzi replaces the pistol first, so the upgrade bought
        // in the same go must land on the Uzi.
        visit.Buy(0, 1);
        visit.Game.Finger.Tap(visit.Dialog.ButtonNamed("Skip"));
        visit.Game.RunUntil(() => Campaign.GetCurrentSubMissionIndex() == 3, 2);

        Assert.Equal(WeaponName.UZI, Roster.GetCurrentWeaponName());
        Assert.Equal(WeaponImproveType.SHOT_UPGRADE, Campaign.GetImprovedWeaponName()[WeaponName.UZI]);
    }

    [Fact]
    public void TheOffersSuitTheHero()
    {
        using var visit = new RouletteVisit(Seller, 0);
        Assert.Equal(["HEALTH_ARMOR"], Draws(0));
        // Damage adds up: 20 brings the small kit in place of armour, and 35 more, 55 in all,
        // brings the big kit among the offers.
        Hero.Health.Operate(HealthOperationType.DAMAGE, 20);
        Assert.Equal(["HEALTH_SMALL_AID_KIT"], Draws(0));
        Hero.Health.Operate(HealthOperationType.DAMAGE, 35);
        Assert.Contains("HEALTH_BIG_AID_KIT", Draws(0));

        Assert.DoesNotContain("TASER", Draws(2));
        // The taser is absent from the reward column until the policeman reaches level 4, and is
        // then the only thing drawn there.
        Roster.SetCharacterCurrentLevel(CharacterType.POLICEMAN, 4);
        Assert.Equal(["TASER"], Draws(2));

        (WeaponName, string[])[] upgrades =
        [
            (WeaponName.KNIFE, []),
            (WeaponName.TNT, []),
            (WeaponName.SHURIKEN, ["WEAPON_UPGRADE_RICOCHET_UPGRADE"]),
            (WeaponName.AK_47, ["WEAPON_UPGRADE_SHOT_UPGRADE"]),
        ];
        foreach (var (weapon, offered) in upgrades)
        {
            // The weapon in the hero's hands and the weapon name in his saved progress are
            // separate state, so both are changed to keep them in agreement.
            Hero.Weapons.InstallWeapon(weapon);
            Roster.SetCurrentWeaponName(weapon);
            Assert.Equal(offered, Draws(1).Where(title => title.Contains("UPGRADE")));
        }

        // The loop ends with the AK_47 in hand. Once it has its shot upgrade, that offer must go
        // and only the other two goods remain; they are sorted because draws come in no fixed
        // order.
        Hero.Weapons.WeaponEntity!.ImproveWeapon(WeaponImproveType.SHOT_UPGRADE);
        Assert.Equal(["HEALTH_EXTRA_LIFE", "ROULETTE_RESOURCES_POLICE_TOKENS"], Draws(1).Order());
    }

    /// <summary>
    /// Collects the distinct titles one column shows over 30 fresh draws, so a test compares the
    /// range of offers instead of a single random pick. Nothing is bought, and the hero's state at
    /// the time of the call decides what can appear.
    /// </summary>
    private static string[] Draws(int column) =>
    [
        .. Enumerable.Range(0, 30)
            .Select(_ => ServiceLocator.RouletteStoreService.CalculateWinningStoreCells(RouletteStoreType.TRADER_SHOP))
            .Select(offers => offers[column].Item.Title)
            .Distinct(),
    ];
}
