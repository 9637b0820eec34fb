using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Game.Meta.Roulette.Items;

namespace HushPatrol.Game.Meta.Roulette.Views;

/// <summary>Draws the offers and sets a column spinning to each.</summary>
public sealed class RouletteScrollHandler : Component, ICheckable
{
    [Authored] private List<RouletteListView> _rouletteListsView = [];
    [Authored] private Dictionary<ItemViewType, Sprite> _storeItemViewBackgroundImages = [];
    [Authored] private RouletteHandCursorHandler _handCursorForUniqWeapon = null!;

    public IReadOnlyList<RouletteListView> Columns => _rouletteListsView;

    public int RouletteListsViewCount => _rouletteListsView.Count;

    public void Initialize(RouletteStoreService service, RouletteStoreType storeType, BuyCallback buyCallback)
    {
        var allItems = RouletteStoreService.GetAllStoreCells(storeType);
        var look = new RouletteCardLook(_storeItemViewBackgroundImages, _handCursorForUniqWeapon);
        foreach (var (column, winner) in _rouletteListsView.Zip(service.CalculateWinningStoreCells(storeType)))
        {
            column.Initialize(winner, allItems, look, buyCallback);
        }
    }

    public void Check(Problems problems)
    {
        foreach (var store in (RouletteStoreType[])[RouletteStoreType.BEFORE_LEVEL_SHOP, RouletteStoreType.TRADER_SHOP])
        {
            var cells = RouletteStoreConfig.Read(config => config.GetStoreData(store).CellsInfo.Count);
            problems.Require(
                cells == RouletteListsViewCount, this, $"{store} has {cells} cells for {RouletteListsViewCount} columns");
        }

        foreach (var type in Enum.GetValues<ItemViewType>().Where(type => type != ItemViewType.NONE))
        {
            problems.Require(_storeItemViewBackgroundImages.ContainsKey(type), this, $"there is no background for {type}");
        }
    }
}

/// <summary>Tries to buy an offer. The item may be given at once, after a video, or never.</summary>
public delegate void BuyCallback(RouletteOffer offer, Action onGiven);

/// <summary>What all the cards of a dialog share.</summary>
public sealed record RouletteCardLook(
    IReadOnlyDictionary<ItemViewType, Sprite> Backgrounds, RouletteHandCursorHandler HandCursor);
