namespace HushPatrol.Game.Actors.Entities;

public interface IProjectileTargetMarker
{
    /// <summary>The point that a turret aims at.</summary>
    Transform GetProjectileMarker();
}
