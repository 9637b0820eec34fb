/*
 * Checks game time, timers, streams and routines under a pause, a stall, a dying owner and a
 * steady load. The host's clock is virtual, so a test states how much time passes and can expect
 * exact counts: 60 frames and 50 physics steps for each second run.
 */
using R3;

namespace HushPatrol.Tests.Engine.Time;

public sealed class TimeTests
{
    [Fact]
    public void AtTimeScaleZeroOnlyFramesAndUnscaledTimeGoOn()
    {
        using var host = Fixture.Host();
        var (steps, frames, beats) = (0, 0, 0);
        var fired = new List<string>();
        Streams.EveryPhysicsStep().Subscribe(_ => steps++);
        Streams.EveryFrame().Subscribe(_ => frames++);
        Timers.Every(0, 0.01f, () => beats++);
        Timers.After(1, () => fired.Add("game"));
        Timers.After(1, () => fired.Add("unscaled"), TimeBase.Unscaled);

        GameTime.Scale = 0;
        host.Run(1);
        // The single beat is the one due at once; the next needs game time, which stands still.
        Assert.Equal((0, 60, 1), (steps, frames, beats));
        Assert.Equal(["unscaled"], fired);

        GameTime.Scale = 1;
        host.Run(1);
        Assert.Equal((50, "game"), (steps, fired[^1]));
    }

    [Fact]
    public void AStallIsNotCaughtUp()
    {
        using var host = Fixture.Host();
        var steps = 0;
        Streams.EveryPhysicsStep().Subscribe(_ => steps++);

        host.Options.Clock.Advance(30);
        host.Application.Tick();

        // The tick makes up at most 5 steps, or 0.1 seconds, though real time moves on by the full
        // 30.
        Assert.Equal((5, 30), (steps, GameTime.Real));
    }

    [Fact]
    public void ARoutineEndsSilentlyWithItsOwnerAndFailuresAreLogged()
    {
        using var host = Fixture.Host();
        var owner = SceneObject.Create("Owner");
        var count = 0;

        // Only this inner routine knows the owner. When the owner dies, Count, which awaits it,
        // must stop too, without an error.
        async Routine Tick() => await Wait.Seconds(1, owner);

        async Routine Count()
        {
            while (true)
            {
                await Tick();
                count++;
            }
        }

        static async Routine Fail()
        {
            await Wait.Seconds(1, null);
            throw new InvalidOperationException("in a routine");
        }

        _ = Count();
        _ = Fail();
        Streams.EveryFrame().Take(1).Subscribe(_ => throw new InvalidOperationException("in a stream"));
        host.Run(2.5);
        owner.Destroy();
        host.Run(3);

        // Waits end at 1 and 2 seconds; the third is cut off by the destruction at 2.5.
        Assert.Equal(2, count);
        // The stream fails on the first frame and the routine after a second, hence this order.
        Assert.Collection(host.Log.TakeErrors(), e => Assert.Contains("in a stream", e), e => Assert.Contains("in a routine", e));
    }

    [Fact]
    public void AFrameWithTimersTweensAndStepsAllocatesNothing()
    {
        using var host = Fixture.Host(("A", "Probe: {}"));
        var transform = host.Instantiate("A").Transform;
        transform.Interpolates = true;
        Tweener.Sequence(transform).Then(transform.TweenScale(2, 0.1f)).WithLoops(Tween.Forever);
        Timers.Every(0, 0.1f, () => { });
        Streams.EveryPhysicsStep().Subscribe(_ => { });
        // A second of warming up lets buffers grow and code compile before the count starts.
        host.Run(1);

        // The counter covers the current thread only, which is enough while the host runs its
        // frames on the caller's thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
