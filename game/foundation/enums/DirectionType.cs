namespace HushPatrol.Game.Foundation.Enums;

/// <summary>The value is the angle in degrees, anticlockwise from screen right.</summary>
public enum DirectionType
{
    NONE = -1,
    RIGHT = 0,
    RIGHT_UP = 45,
    UP = 90,
    UP_LEFT = 135,
    LEFT = 180,
    LEFT_DOWN = 225,
    DOWN = 270,
    DOWN_RIGHT = 315,
}
