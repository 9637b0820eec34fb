namespace HushPatrol.Game.Actors.Entities;

public enum DamageSender
{
    INTERACTIVE_OBJECTS = 0,
    PLAYER = 1,
    ENEMY = 2,
}

public interface IDamageReceiver : IMortal
{
    bool IsAlive { get; }

    /// <param name="delayTime">Seconds of game time until the hit lands.</param>
    /// <param name="checkNoise">Whether a guard who is hit reacts, and is heard by the others.</param>
    void MakeDamage(long damageCount, DamageSender sender, float delayTime = 0, bool checkNoise = true);

    /// <summary>An impulse, which moves only the dead.</summary>
    void Push(Vector3 force, bool zeroY);
}
