using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Meta.Roulette.Views;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using R3;

namespace HushPatrol.Tests.Game.Meta.Roulette;

/// <summary>The real game at a roulette whose columns have stopped. Given three items, the store offers just those.</summary>
public sealed class RouletteVisit : IDisposable
{
    public const string Uzi = "!RouletteWeaponStoreItem {name: UZI, weight: 10, price: 30}";
    public const string Crossbow = "!RouletteWeaponStoreItem {name: CROSSBOW, weight: 10, price: 80}";
    public const string Minigun = "!RouletteWeaponStoreItem {name: MINIGUN, weight: 10}";
    public const double FlipSeconds = 0.5;

    public static readonly RoadmapPlace NewMission = new(1);
    public static readonly RoadmapPlace Seller = new(1, Stage: 2);

    /// <param name="prepare">Runs before the hero arrives.</param>
    public RouletteVisit(RoadmapPlace place, long money, string[]? items = null, Action? prepare = null, bool awaitOffers = true)
    {
        var options =
            new HeadlessOptions { Fixtures = items is null ? [] : [("ScriptableObjects/RouletteStoreConfig", Store(items))] };
        Game = HeadlessGame.LaunchAt(place, options);
        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.MONEY, money);
        Core.Instance.SignalBusService.Subscribe<ItemBought>(signal => Reported.Add(signal.ItemName));
        prepare?.Invoke();
        Dialog = Game.OpenRoulette();
        Cards = awaitOffers ? Game.AwaitOffers() : [];
    }

    public static long Money => ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.MONEY);
    public static PlayerEntity Hero => PlayerInstaller.LivePlayer!;
    public static WeaponName HeldWeapon => Hero.Weapons.WeaponEntity!.WeaponStats.WeaponName;
    public static CharacterProgressService Roster => ServiceLocator.ProgressServices.CharacterProgressService;
    public static MissionProgressService Campaign => ServiceLocator.ProgressServices.MissionProgressService;

    public HeadlessGame Game { get; }
    public RouletteStoreDialog Dialog { get; }
    public RouletteStoreItemView[] Cards { get; }
    public List<string> Reported { get; } = [];

    public void Buy(params int[] columns)
    {
        Array.ForEach(columns, column => Game.Finger.Tap(Cards[column]));
        Game.Run(FlipSeconds);
    }

    public void WatchVideo()
    {
        Assert.True(ServiceLocator.AdsService.IsRewardedPending);
        Game.RunUntil(() => !ServiceLocator.AdsService.IsRewardedPending, 30);
        Game.Run(FlipSeconds);
    }

    public void Dispose() => Game.Dispose();

    private static string Store(string[] items)
    {
        var cells = items.Select((item, column) =>
            $"{{isRewardCell: {(column == 2 ? "true" : "false")}, itemsGroup: [{{isDefaultCell: true, items: [{item}]}}]}}");
        var store = $"{{cellsInfo: [{string.Join(", ", cells)}]}}";
        return $"!RouletteStoreConfig {{rewardMoney: 20.9, rewardCount: 2, beforeLevelShop: {store}, traderShop: {store}}}";
    }
}
