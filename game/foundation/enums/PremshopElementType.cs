/*
 * Lists what the premium shop can offer.
 */
namespace HushPatrol.Game.Foundation.Enums;

public enum PremshopElementType
{
    NONE = 0,
    /// <summary>
    /// ToResourceType tests money, gems and police tokens as number ranges, so each trio must stay
    /// unbroken.
    /// </summary>
    MONEY_SMALL = 1,
    MONEY_MEDIUM = 2,
    MONEY_BIG = 3,
    GEMS_SMALL = 4,
    GEMS_MEDIUM = 5,
    GEMS_BIG = 6,
    POLICE_TOKENS_SMALL = 7,
    POLICE_TOKENS_MEDIUM = 8,
    POLICE_TOKENS_BIG = 9,
    CHESTS_BASIC = 10,
    CHESTS_EPIC = 11,
    CHESTS_GOLD = 12,
    NO_ADS = 100,
    DAILY_FREE_GEMS_SMALL = 500,
}
