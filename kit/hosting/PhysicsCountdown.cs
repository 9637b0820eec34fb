using R3;

namespace HushPatrol.Kit.Hosting;

internal static class PhysicsCountdown
{
    /// <summary>For the life of the application, runs the action on the step after each countdown of game time ends.</summary>
    public static void Repeat(float seconds, Action action)
    {
        var remaining = seconds;
        Streams.EveryPhysicsStep().Subscribe(_ =>
        {
            if (remaining > 0)
            {
                remaining -= GameTime.PhysicsStep;
                return;
            }

            remaining = seconds;
            action();
        });
    }
}
