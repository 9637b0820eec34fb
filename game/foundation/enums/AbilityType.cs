/*
 * Names the abilities a character can have, with NONE as an unset field's default.
 */
namespace HushPatrol.Game.Foundation.Enums;

public enum AbilityType
{
    NONE = 0,
    UNIQ_WEAPON = 1,
    MOVEMENT_SPEED_BOOSTER = 2,
    HEALTH_BOOSTER = 3,
    ATTACK_SPEED_BOOSTER = 4,
    SHOOT_NOISE_REDUCER = 5,
    STAGE_DEALER_DISCOUNT = 6,
    EXTRA_ARMOR = 7,
    UNIQ_SKIN = 8,
}
