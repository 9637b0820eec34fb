using HushPatrol.Engine.Ui;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Roulette;
using HushPatrol.Game.Meta.Roulette.Items;
using HushPatrol.Game.Meta.Roulette.Views;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Menus;

/// <summary>Buys what is worth having and can be paid for in money: health first, then the best weapon, then the rest.</summary>
public sealed class RouletteDriver : DialogDriver<RouletteStoreDialog>
{
    private const float HurtBelow = 0.8f;
    private const float Handy = 1.05f;
    private const float QuietBelow = 3;

    /// <summary>Money that is kept back from luxuries, toward the next mission's weapon.</summary>
    private const int Savings = 100;

    // No weapon strikes faster than its animation, or is helped by a blow that would fell a guard twice over.
    private const float ShortestAttack = 0.45f;
    private const float MostUsefulDamage = 120;

    private static bool HasExtraLife => ServiceLocator.ProgressServices.MissionProgressService.HaveExtraLife();

    protected override IEnumerable<Component?> Choices(RouletteStoreDialog dialog)
    {
        var wanted = dialog.SceneObject.FindInChildren<RouletteScrollHandler>()!.Columns
            .Select(column => column.CorrectItemView)
            .Where(card => card is { IsBought: false, IsAvailable: true } && !NeedsVideo(card.Offer))
            .Where(card => Appeal(card.Offer.Item) > 1)
            .MaxBy(card => Appeal(card.Offer.Item));
        return [wanted is null ? dialog.ButtonNamed("Skip") : wanted.SceneObject.FindInChildren<Button>()];
    }

    private static bool NeedsVideo(RouletteOffer offer) =>
        offer.IsRewardCell && !RouletteStoreService.CheckUniqWeaponPicksCount(offer.Item);

    /// <summary>Above 1 for what is worth buying.</summary>
    private static float Appeal(IRouletteBaseStoreItem item) => PlayerInstaller.LivePlayer is not { } hero ? 0 : item switch
    {
        RouletteHealthStoreItem { Type: HealthType.ARMOR } => hero.Health.Armor.ArmorPercent < HurtBelow ? Handy : 0,
        RouletteHealthStoreItem { Type: HealthType.EXTRA_LIFE } => HasExtraLife ? 0 : LuxuryAppeal(item),
        RouletteUpgradeWeaponStoreItem or RouletteResourceStoreItem => LuxuryAppeal(item),
        RouletteHealthStoreItem => hero.Health.Health.HealthPercent < HurtBelow ? float.MaxValue : 0,
        RouletteWeaponPick pick => Might(WeaponSetup.Read(setup => setup.Get(pick.WeaponName)).Prototype.WeaponStats)
            / Might(hero.Weapons.WeaponEntity!.WeaponStats),
        _ => 0,
    };

    private static float LuxuryAppeal(IRouletteBaseStoreItem item) =>
        ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.MONEY) - item.Price >= Savings ? Handy : 0;

    /// <summary>Damage a second times reach: more for silence or a shield, less for a blast, which hurts its owner too.</summary>
    private static float Might(WeaponStats weapon) =>
        MathF.Min(weapon.Damage * weapon.ProjectilesByShot * weapon.UpgadeLevelForShotCount, MostUsefulDamage)
        / MathF.Max(weapon.WeaponRecharge, ShortestAttack)
        * weapon.WeaponTriggerRadius
        * (weapon.ShootingNoise < QuietBelow ? 1.6f : 1)
        * (weapon.IsWeaponContainsShield ? 1.5f : 1)
        * (weapon.ProjectileRadiusDamage > 0 ? 0.5f : 1);
}
