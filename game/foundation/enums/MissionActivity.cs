namespace HushPatrol.Game.Foundation.Enums;

/// <summary>The kind of a stage.</summary>
public enum MissionActivity
{
    NONE = 0,
    LEVEL = 1,
    SELLER = 2,
    BOSS = 3,
    TARGET = 4,
}
