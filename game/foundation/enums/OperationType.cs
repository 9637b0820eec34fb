namespace HushPatrol.Game.Foundation.Enums;

/// <summary>What a step of a patrol does.</summary>
public enum OperationType
{
    NONE = 0,
    MOVABLE = 1,
    ROTATABLE = 2,
}
