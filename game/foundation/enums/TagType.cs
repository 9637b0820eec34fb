namespace HushPatrol.Game.Foundation.Enums;

/// <summary>What an object is, or what an entity looks for.</summary>
public enum TagType
{
    NONE = 0,
    PLAYER = 1,
    ENEMY = 2,
    CORP_TRIGGER = 3,
    LOCATION_STATIC_OBJECT = 4,
    DESTRUCTIBLE_OBJECT = 5,
    CORP_PHYSICAL = 10,
    STEALTH_PLAYER = 100,
    STEALTH_ENEMY = 101,
    DEFAULT = 1000,
    OBSTACLE_OBJECT = 1001,
}
