/*
 * Names four arithmetic operations, with NONE as the default value.
 */
namespace HushPatrol.Game.Foundation.Enums;

public enum MathOperationType
{
    NONE = 0,
    ADD = 1,
    SUBTRACT = 2,
    MULTIPLY = 3,
    DIVIDE = 4,
}
