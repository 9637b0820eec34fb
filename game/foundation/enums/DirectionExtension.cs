namespace HushPatrol.Game.Foundation.Enums;

public static class DirectionExtension
{
    /// <summary>Snaps an angle in degrees to one of the four straight directions, favouring left and right.</summary>
    public static DirectionType ToDirectionType(this float angle) => angle switch
    {
        < 75 or >= 285 => DirectionType.RIGHT,
        < 105 => DirectionType.UP,
        < 255 => DirectionType.LEFT,
        < 285 => DirectionType.DOWN,
        _ => DirectionType.NONE,
    };
}
