/*
 * Offers an event that hands its subscribers the entity concerned.
 */
namespace HushPatrol.Game.Actors.Entities;

public interface IKillable
{
    event Action<AbstractEntity>? Killed;
}
