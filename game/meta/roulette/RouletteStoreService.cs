using HushPatrol.Engine.Languages;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Meta.Ads;
using HushPatrol.Game.Meta.Roulette.Items;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Meta.Roulette;

/// <summary>A cell's winning item, and whether it costs a video instead of money.</summary>
public readonly record struct RouletteOffer(IRouletteBaseStoreItem Item, bool IsRewardCell);

/// <summary>Draws the roulette's offers for the live player, and sells them.</summary>
public sealed class RouletteStoreService(AdsService adsService, ResourcesService wallet)
{
    private const string AnalyticsLanguage = "en";

    /// <summary>The roulette has changed the player's money.</summary>
    public event Action? RouletteUpdated;

    /// <summary>As the config gave it at the last draw.</summary>
    public float RewardMoney { get; private set; }

    /// <inheritdoc cref="RewardMoney"/>
    public int RewardCount { get; private set; }

    private static PlayerEntity Player =>
        PlayerInstaller.LivePlayer ?? throw new InvalidOperationException("The roulette needs a live player");

    /// <summary>Every item of the store, in the order authored.</summary>
    public static List<IRouletteBaseStoreItem> GetAllStoreCells(RouletteStoreType type) => RouletteStoreConfig.Read(
        config => config.GetStoreData(type).CellsInfo.SelectMany(cell => cell.GetAllStoreItems()).ToList());

    public static void InitializeStoreCells(IEnumerable<IRouletteBaseStoreItem> items)
    {
        foreach (var item in items)
        {
            item.Initialize(Player);
        }
    }

    /// <summary>Whether a reward card gives the item without a video: a unique weapon does, the first time.</summary>
    public static bool CheckUniqWeaponPicksCount(IRouletteBaseStoreItem? item) =>
        item is UniqRouletteWeaponBaseStoreItem { WasNeverPicked: true };

    public static void SetupBaseWeapon()
    {
        var characters = ServiceLocator.ProgressServices.CharacterProgressService;
        Player.Weapons.InstallWeapon(characters.GetCurrentCharacterConfigurationData().WeaponsData.BaseWeapon);
        characters.SetCurrentWeaponName(WeaponName.NONE);
    }

    /// <summary>One offer for each cell, in order and ready to apply.</summary>
    public List<RouletteOffer> CalculateWinningStoreCells(RouletteStoreType type) => RouletteStoreConfig.Read(config =>
    {
        (RewardMoney, RewardCount) = (config.RewardMoney, config.RewardCount);
        return config.GetStoreData(type).CellsInfo.ConvertAll(cell =>
        {
            InitializeStoreCells(cell.GetAllStoreItems());
            return new RouletteOffer(cell.CalculateCell(Player), cell.IsRewardCell);
        });
    });

    public bool CanAfford(IRouletteBaseStoreItem item) => wallet.GetResourceAmount(ResourceType.MONEY) >= item.Price;

    /// <summary>Takes the price, or asks for the video, and then gives the item.</summary>
    /// <param name="onGiven">Never runs if the payment is refused or the video is not watched to its end.</param>
    public void Apply(IRouletteBaseStoreItem item, bool isRewardCell, Action onGiven)
    {
        if (isRewardCell && CheckUniqWeaponPicksCount(item))
        {
            item.Apply();
            onGiven();
        }
        else if (isRewardCell)
        {
            adsService.PlayRewarded(AdsPlaceType.roulette_ads_cell, item.Apply + onGiven);
        }
        else if (wallet.AppendResourceAmount(ResourceType.MONEY, -item.Price))
        {
            item.Apply();
            RouletteUpdated?.Invoke();
            Core.Instance.SignalBusService.Fire(new ItemBought(Localization.Translate(item.Title, AnalyticsLanguage)));
            onGiven();
        }
    }

    public void GetRewardMoney()
    {
        wallet.AppendResourceAmount(ResourceType.MONEY, (long)RewardMoney);
        RouletteUpdated?.Invoke();
    }
}
