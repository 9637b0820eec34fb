using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Enemies.Cameras;

[Authored]
public sealed class CameraEntityComponents : ZoneWatcherComponents
{
    /// <summary>Guards this near to the camera answer its alarm.</summary>
    public float SignalDistance { get; init; } = 10;

    public float CorpseStaySeconds { get; init; } = 5;
    public CameraCone CameraCone { get; init; } = null!;
    public TagCollection TagCollection { get; init; } = null!;
}
