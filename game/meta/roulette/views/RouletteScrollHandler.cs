/*
 * Links the store's draw to the columns on screen. Initialize asks for the shop's items and its
 * winning offers, then gives each column one winner, the full list to take decoys from, and a look
 * shared by all cards. Check proves beforehand that the authored columns and backgrounds fit what
 * the drawing relies on.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Game.Meta.Roulette.Items;

namespace HushPatrol.Game.Meta.Roulette.Views;

/// <summary>Draws the offers and sets a column spinning to each.</summary>
public sealed class RouletteScrollHandler : Component, ICheckable
{
    [Authored] private List<RouletteListView> _rouletteListsView = [];
    [Authored] private List<StoreItemViewBackgroundSprites> _storeItemViewBackgroundImages = [];
    [Authored] private RouletteHandCursorHandler _handCursorForUniqWeapon = null!;

    public IReadOnlyList<RouletteListView> Columns => _rouletteListsView;

    public int RouletteListsViewCount => _rouletteListsView.Count;

    public void Initialize(RouletteStoreService service, RouletteStoreType storeType, BuyCallback buyCallback)
    {
        var allItems = RouletteStoreService.GetAllStoreCells(storeType);
        var look = new RouletteCardLook(Backgrounds(), _handCursorForUniqWeapon);
        // Zip pairs by position and stops at the shorter side: 4 winners for 3 columns would lose
        // the last without an error. Check therefore demands equal counts.
        foreach (var (column, winner) in _rouletteListsView.Zip(service.CalculateWinningStoreCells(storeType)))
        {
            column.Initialize(winner, allItems, look, buyCallback);
        }
    }

    public void Check(Problems problems)
    {
        // Both shops use the same columns, so each must have exactly as many cells as there are
        // columns.
        foreach (var store in (RouletteStoreType[])[RouletteStoreType.BEFORE_LEVEL_SHOP, RouletteStoreType.TRADER_SHOP])
        {
            var cells = RouletteStoreConfig.Read(config => config.GetStoreData(store).CellsInfo.Count);
            problems.Require(
                cells == RouletteListsViewCount, this, $"{store} has {cells} cells for {RouletteListsViewCount} columns");
        }

        // Cards look their background up by key and would throw on a missing one. NONE is left
        // out, as it needs no picture.
        foreach (var type in Enum.GetValues<ItemViewType>().Where(type => type != ItemViewType.NONE))
        {
            var isDrawn = _storeItemViewBackgroundImages.Exists(entry => entry.ItemType == type);
            problems.Require(isDrawn, this, $"there is no background for {type}");
        }
    }

    /// <summary>The first entry of a kind is its card.</summary>
    private Dictionary<ItemViewType, Sprite> Backgrounds()
    {
        // TryAdd ignores a repeated kind, where Add would throw.
        var backgrounds = new Dictionary<ItemViewType, Sprite>();
        _storeItemViewBackgroundImages.ForEach(entry => backgrounds.TryAdd(entry.ItemType, entry.Sprite));
        return backgrounds;
    }
}

/// <summary>The card behind an offer of one kind.</summary>
[Authored]
public sealed class StoreItemViewBackgroundSprites
{
    public ItemViewType ItemType { get; init; }
    public Sprite Sprite { get; init; } = null!;
}

/// <summary>Tries to buy an offer. The item may be given at once, after a video, or never.</summary>
public delegate void BuyCallback(RouletteOffer offer, Action onGiven);

/// <summary>What all the cards of a dialog share.</summary>
public sealed record RouletteCardLook(
    IReadOnlyDictionary<ItemViewType, Sprite> Backgrounds, RouletteHandCursorHandler HandCursor);
