/*
 * Keeps the no-ads pass and the ordered rows of the premium shop, and checks that what was
 * authored there can be offered. PremshopDialog reads both parts in one go and builds its content
 * in list order, so reordering the list reorders the shop. Check covers the pass, then every
 * section, then each offer through the private overload, reporting all findings to the given
 * Problems.
 */
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>The premium shop's catalogue, from top to bottom.</summary>
public sealed class PremshopConfigurationData : LoadableScriptableObject<PremshopConfigurationData>, ICheckable
{
    [Authored] private PremshopNoAdsData _noAdsData = null!;
    [Authored] private List<SelectionData> _selectionDatas = [];

    public PremshopNoAdsData GetNoAdsData() => _noAdsData;

    public IReadOnlyList<SelectionData> GetAllSelections() => _selectionDatas;

    /// <exception cref="ArgumentException">There is no section of that kind.</exception>
    public SelectionData GetSelectionData(PremshopSelectionType type) =>
        _selectionDatas.Find(section => section.SelectionType == type)
        ?? throw new ArgumentException($"Can not get SelectionData for type:[{type}]");

    public void Check(Problems problems)
    {
        problems.Require(_noAdsData.NoAdsElementData.Duration > TimeSpan.Zero, this, "the no-ads pass needs a duration");
        foreach (var section in _selectionDatas)
        {
            problems.RequireText(this, section.SectionName);
            section.ElementDatas.ForEach(offer => Check(problems, offer));
        }
    }

    private void Check(Problems problems, SelectionElementData offer)
    {
        var goods = offer.ElementType;
        // Resources are judged by count and everything else by chest type. A chest offer with a
        // RewardCount of 0 therefore passes, while a resource offer with 0 does not.
        var givesSomething = goods.IsResource() ? offer.RewardCount > 0 : goods.ToChestType() != ChestType.NONE;
        problems.Require(givesSomething, this, $"{goods} gives nothing");

        // Each way of paying has its own rule, paired with the text reported when it is broken. An
        // in-game price must be above zero because PremshopService pays by adding the negated
        // price: at -5 the player would gain 5.
        var (isSound, rule) = offer.PurchaseType switch
        {
            PremshopPurchaseType.REAL_PURCHASE => (goods.ToResourceType() == ResourceType.GEMS, "only gems are real purchases"),
            PremshopPurchaseType.IN_GAME_PURCHASE =>
                (offer is { ResourcePrice: > 0, ResourcePriceType: not ResourceType.NONE }, "it needs a price and a currency"),
            PremshopPurchaseType.DAILY_GIFT =>
                (offer.PremiumDailyActivity != PremiumDailyActivity.None, "a gift needs a daily activity"),
            _ => (false, "it needs a purchase type"),
        };
        problems.Require(isSound, this, $"{goods}: {rule}");
    }
}

[Authored]
public sealed class PremshopNoAdsData
{
    /// <summary>A note for whoever edits the catalogue: the shop shows the pass either way.</summary>
    public bool ContainsNoAds { get; init; } = true;

    public Template<PremshopNoAdsElement> NoAdsElement { get; init; } = null!;

    public NoAdsElementData NoAdsElementData { get; init; } = null!;
}
