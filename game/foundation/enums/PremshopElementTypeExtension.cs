/*
 * Sorts premium shop goods by what they hold, a currency or a chest. The two mappings don't
 * overlap: goods that give a currency give ChestType.NONE, and the other way round, while NO_ADS
 * gives NONE in both.
 */
namespace HushPatrol.Game.Foundation.Enums;

public static class PremshopElementTypeExtension
{
    /// <summary>
    /// Follows ToResourceType, so DAILY_FREE_GEMS_SMALL counts as a resource through its own arm,
    /// outside the gems range.
    /// </summary>
    public static bool IsResource(this PremshopElementType type) => type.ToResourceType() != ResourceType.NONE;

    /// <summary>The currency that the goods hold, or NONE.</summary>
    public static ResourceType ToResourceType(this PremshopElementType type) => type switch
    {
        >= PremshopElementType.MONEY_SMALL and <= PremshopElementType.MONEY_BIG => ResourceType.MONEY,
        >= PremshopElementType.GEMS_SMALL and <= PremshopElementType.GEMS_BIG => ResourceType.GEMS,
        >= PremshopElementType.POLICE_TOKENS_SMALL and <= PremshopElementType.POLICE_TOKENS_BIG => ResourceType.POLICE_TOKENS,
        PremshopElementType.DAILY_FREE_GEMS_SMALL => ResourceType.GEMS,
        _ => ResourceType.NONE,
    };

    /// <summary>The chest that the goods hold, or NONE.</summary>
    public static ChestType ToChestType(this PremshopElementType type) => type switch
    {
        PremshopElementType.CHESTS_BASIC => ChestType.BASIC,
        PremshopElementType.CHESTS_EPIC => ChestType.EPIC,
        PremshopElementType.CHESTS_GOLD => ChestType.GOLD,
        _ => ChestType.NONE,
    };
}
