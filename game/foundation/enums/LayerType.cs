namespace HushPatrol.Game.Foundation.Enums;

/// <summary>Each member has the name and index of a scene layer.</summary>
public enum LayerType
{
    NONE = -1,
    Default = 0,
    TransparentFX = 1,
    IgnoreRaycast = 2,
    ModelUI = 3,
    Water = 4,
    UI = 5,
    ObstacleObject = 6,
    OutlineLayer = 7,
    Enemy = 8,
    Player = 9,
    DestructibleObjectPart = 10,
    DestructibleObject = 11,
    RaycastIgnore = 12,
    Ground = 15,
    CorpsePhysical = 17,
}
