using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>How an offer is paid for.</summary>
public enum PremshopPurchaseType
{
    NONE = 0,

    /// <summary>Granted at once: no money changes hands.</summary>
    REAL_PURCHASE = 1,
    IN_GAME_PURCHASE = 2,
    DAILY_GIFT = 3,
}

/// <summary>An offer of the premium shop.</summary>
[Authored]
public abstract class PremShopElementData
{
    public PremshopPurchaseType PurchaseType { get; init; }

    public PremshopElementType ElementType { get; init; }

    /// <summary>What a daily gift uses up until midnight.</summary>
    public PremiumDailyActivity PremiumDailyActivity { get; init; }

    /// <summary>A daily gift that costs a video.</summary>
    public bool ForAds { get; init; }
}

/// <summary>A card of one of the sections.</summary>
[Authored]
public sealed class SelectionElementData : PremShopElementData
{
    public bool HasCustomTitle { get; init; }

    /// <summary>A custom title, shown untranslated in place of the reward's count.</summary>
    public string TitleKey { get; init; } = "";

    public Sprite Icon { get; init; } = null!;

    public ResourceType ResourcePriceType { get; init; }

    public long ResourcePrice { get; init; }

    public long RewardCount { get; init; }
}

/// <summary>The no-ads pass, and how much longer each purchase makes it run.</summary>
[Authored]
public sealed class NoAdsElementData : PremShopElementData
{
    public int WorkingDays { get; init; }

    public int WorkingHours { get; init; }

    public int WorkingMinutes { get; init; }

    public int WorkingSeconds { get; init; }

    public TimeSpan Duration => new(WorkingDays, WorkingHours, WorkingMinutes, WorkingSeconds);
}
