using R3;

namespace HushPatrol.Kit.Hosting;

internal static class PhysicsCountdown
{
    /// <summary>Until disposed, runs the action on the step after each countdown of game time ends.</summary>
    public static IDisposable Repeat(float seconds, Action action)
    {
        var remaining = seconds;
        return Streams.EveryPhysicsStep().Subscribe(_ =>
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
