namespace HushPatrol.Game.Meta.Ads;

/// <summary>
/// Where an advert is asked for. The member's name is the placement that the provider and the analytics receive.
/// </summary>
public enum AdsPlaceType
{
    none = 0,
    roulette_money = 1,
    roulette_ads_cell = 2,
    level_rebirth = 3,
    chest_getting_improved_chest = 4,
    chest_getting_x2_rewards = 5,
    premshop_daily_gems = 6,
    intersititial_before_level = 7,
}
