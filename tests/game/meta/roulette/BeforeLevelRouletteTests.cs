/*
 * Checks the weapon roulette shown before a new mission, where the player buys a card with money,
 * earns one by video or skips. Each test opens a visit with a given balance and three weapons,
 * taps cards, and compares the money with the weapon in the hero's hands. A visit also changes
 * state outside the dialog, such as the pause and the hero's protection from damage, so the tests
 * check that this is undone and that a purchase survives a relaunch.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Game.Meta.Roulette.Views;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using static HushPatrol.Tests.Game.Meta.Roulette.RouletteVisit;

namespace HushPatrol.Tests.Game.Meta.Roulette;

public sealed class BeforeLevelRouletteTests
{
    /// <summary>
    /// The position matters, since Buy takes an index: 0 is the Uzi, paid for with money, and 2 the
    /// Minigun, earned by video.
    /// </summary>
    private static readonly string[] Weapons = [Uzi, Crossbow, Minigun];

    [Fact]
    public void TheFirstCardTappedIsTheOnlyOneBoughtAndSurvivesARelaunch()
    {
        using var visit = new RouletteVisit(NewMission, 200, Weapons, () => Localization.Current.SetLanguage("de"));
        Assert.True(ServiceLocator.PauseService.IsPaused);

        // Taps the first card twice and then the other two. One price of 30 may be taken, leaving
        // 170 of the 200.
        visit.Buy(0, 0, 1, 2);
        visit.Game.Run(1);

        Assert.Equal((170, WeaponName.UZI), (Money, HeldWeapon));
        // The report carries the English name although the game runs in German.
        Assert.Equal(["Machine pistol"], visit.Reported);
        Assert.False(visit.Dialog.Exists());
        // Everything held during the visit must be released, or the stage would stay paused or the
        // hero unhurt.
        Assert.False(ServiceLocator.PauseService.IsPaused || ServiceLocator.AdsService.IsRewardedPending || Hero.IgnoreDamage);

        using var again = visit.Game.Relaunch().PassStartUp();
        again.RunUntil(() => again.Get<MissionHandler>().Phase == StagePhase.AtStartGate);
        // The mission no longer counts as new, so the relaunch goes to the start gate with the
        // bought weapon in hand.
        Assert.Equal((170, WeaponName.UZI, false), (Money, HeldWeapon, Campaign.IsNewMission()));
    }

    [Fact]
    public void SkippingWaitsTwoSecondsThenHandsOverTheBaseWeaponAndTheStick()
    {
        using var visit = new RouletteVisit(NewMission, 200, Weapons, awaitOffers: false);
        var game = visit.Game;
        Roster.SetCurrentCharacterType(CharacterType.RED_NINJA);

        game.Run(1.3);
        // Too early: the tap must have no effect, and the mission is still new afterwards.
        game.Finger.Tap(visit.Dialog.ButtonNamed("Skip"));
        Assert.True(Campaign.IsNewMission());

        game.Run(0.2);
        // This tap on a card must buy nothing, as the untouched 200 shows below.
        game.Finger.Tap(game.Get<RouletteScrollHandler>().Columns[0].CorrectItemView);
        game.Finger.Tap(visit.Dialog.ButtonNamed("Skip"));
        game.Run(1);
        // The ninja gets his katana as base weapon, and no weapon is stored in his progress
        // because none was bought.
        Assert.Equal((200, WeaponName.KATANA, WeaponName.NONE), (Money, HeldWeapon, Roster.GetCurrentWeaponName()));

        var start = Hero.Transform.Position;
        game.Finger.Press(new Vector2(0, -300));
        game.Finger.DragBy(new Vector2(0, 120), frames: 30);
        // An upward drag that moves the hero shows that input has returned to the stick after the
        // dialog.
        Assert.True(Hero.Transform.Position.Z > start.Z + 0.3f);
    }

    [Fact]
    public void MoneyVideosBringACardWithinReachUntilTheyRunOut()
    {
        // One short of the Uzi's price of 30.
        using var visit = new RouletteVisit(NewMission, 29, Weapons);
        var moneyButton = visit.Dialog.ButtonNamed("MoneyVideo");
        visit.Buy(0);
        Assert.Equal((29, WeaponName.BATON), (Money, HeldWeapon));

        for (var video = 0; video < 2; video++)
        {
            visit.Game.Finger.Tap(moneyButton);
            visit.WatchVideo();
        }

        Assert.False(moneyButton.SceneObject.IsActive);
        visit.Buy(0);
        // Two videos at 20 each raise 29 to 69, and the Uzi's 30 leave 39.
        Assert.Equal((39, WeaponName.UZI), (Money, HeldWeapon));
    }

    [Fact]
    public void ARewardCardIsSpentOnlyByAVideoWatchedToItsEnd()
    {
        using var visit = new RouletteVisit(NewMission, 0, Weapons);
        // Without an advert to show, the tap must leave the card usable for the next attempts.
        visit.Game.Adverts.HasAdverts = false;
        visit.Buy(2);
        visit.Game.Run(FlipSeconds);

        visit.Game.Adverts.HasAdverts = true;
        visit.Buy(2);
        // Closing the video early earns nothing: the baton stays in hand and the roulette stays
        // open.
        visit.Game.CloseAdvert();
        visit.Game.Run(1);
        Assert.Equal((WeaponName.BATON, true), (HeldWeapon, visit.Dialog.Exists()));

        visit.Buy(2);
        visit.WatchVideo();
        visit.Game.Run(FlipSeconds);
        Assert.Equal((WeaponName.MINIGUN, false), (HeldWeapon, visit.Dialog.Exists()));
        // A weapon earned by video is not reported, unlike the one bought with money in the first
        // test.
        Assert.Empty(visit.Reported);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AUniqueWeaponNeedsNoVideoTheFirstTime(bool wasPicked)
    {
        using var visit = new RouletteVisit(NewMission, 0, [Uzi, Crossbow, "!UniqRouletteWeaponBaseStoreItem {weight: 10}"], () =>
        {
            if (wasPicked)
            {
                // Marks the taser as picked before the visit, which uses up the free first time.
                Core.Instance.DataService.Models.Resolve<GameplayDevelopmentAnalyticsModel>().AddPickedWeapon(WeaponName.TASER);
            }
        });
        // The pointing hand appears just for the player who can still take the weapon without a
        // video.
        Assert.Equal(wasPicked, visit.Game.Find<RouletteHandCursorHandler>() is null);

        visit.Buy(2);

        Assert.Equal(wasPicked, ServiceLocator.AdsService.IsRewardedPending);
        // For a taser picked before, the video is still pending, so the hero keeps his baton for
        // now.
        Assert.Equal(wasPicked ? WeaponName.BATON : WeaponName.TASER, HeldWeapon);
    }
}
