/*
 * Checks how particle effects and trails behave over simulated time. Each test builds a headless
 * host, often with a single emitter spelled out as text by HostWith, steps it by frames or
 * seconds, and then reads the quads that would be drawn for Eye. Centres turns those quads back
 * into particle positions that can be compared with plain arithmetic. The expected numbers rest on
 * 60 frames to a second.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Instruments;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Engine.Particles;

public sealed class ParticleTests
{
    private static readonly QuadView Eye = new(new Vector3(0, 0, -100), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    [Fact]
    public void ABurstIsBornWhereItWasPlacedAfterPlayAndReportsItsEndOnce()
    {
        using var host = HostWith("burst: 3, life: 0.5, delay: 0.1");
        var effect = host.Instantiate("Effect").Get<ParticleEffect>();
        var stops = 0;
        effect.Stopped += () => stops++;

        // The total below is one stop, so this early Stop must not add a report of its own.
        effect.Stop();
        effect.Play();
        // The move comes after Play but inside the 0.1 s delay, so birth has to use the transform
        // as it is then.
        effect.Transform.Position = new Vector3(4, 1, 0);
        // Born at 0.1 s and living 0.5 s, the particles end at 0.6 s, so this looks just before
        // the end.
        host.Run(0.55);
        Assert.Equal(Enumerable.Repeat(new Vector3(4, 1, 0), 3), Centres(effect));
        Assert.True(effect.IsPlaying);

        host.Run(1);
        Assert.Equal((1, false), (stops, effect.IsPlaying));
        Assert.Empty(Centres(effect));
    }

    [Fact]
    public void ARateRunsUntilStoppedThenDiesOut()
    {
        using var host = HostWith("rate: 10, life: 0.95");
        var effect = host.Instantiate("Effect").Get<ParticleEffect>();
        for (var frame = 0; frame < 180; frame++)
        {
            // Playing again while already playing must not restart the emitter or add births: 10 a
            // second living 0.95 s keeps 9.5 alive.
            effect.Play();
            host.RunFrames();
        }

        Assert.InRange(effect.ParticleCount, 9, 10);

        effect.Stop();
        // Half a second on, only those born in the last 0.45 s of emission are left, about 4.5.
        // Another half second outlasts the full life of 0.95 s.
        host.Run(0.5);
        Assert.InRange(effect.ParticleCount, 4, 5);
        host.Run(0.5);
        Assert.False(effect.IsPlaying);
    }

    /// <summary>
    /// All start at height 3. Gravity 4 drops a particle 4 / 2 = 2 in a second. Drag 10 stops speed
    /// 20 after 20 / 10 = 2. Gravity 10 against drag 10 settles at speed 1 and loses 0.1 while
    /// getting there, so it falls 0.9. In the last case the bounces die out within half a second.
    /// </summary>
    [Theory]
    [InlineData("speed: 2, direction: [1, 0, 0]", 2, 3)]
    [InlineData("gravity: 4", 0, 1)]
    [InlineData("speed: 20, direction: [1, 0, 0], drag: 10", 2, 3)]
    [InlineData("gravity: 10, drag: 10", 0, 2.1f)]
    [InlineData("gravity: 100, bounce: 0.3, size: 0", 0, 0.04f)]
    public void AfterASecondAParticleIsWhereItsMotionTakesIt(string motion, float x, float y)
    {
        using var host = HostWith($"burst: 1, life: 2, offset: [0, 3, 0], {motion}");
        var effect = host.Instantiate("Effect").Get<ParticleEffect>();
        // One frame more than a second, because the particle has no motion behind it in the frame
        // that bears it.
        host.RunFrames(61);

        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), Centres(effect).Single()), 0.01f);
    }

    /// <summary>
    /// A local particle ends at 5 + 2 * 1 = 7, while a free one stays at 1, where it was born. No
    /// frame runs after the move, so the quads must follow the transform as it is when they are
    /// written.
    /// </summary>
    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 1)]
    public void OnlyLocalParticlesMoveAndScaleWithTheirEffect(bool local, float x)
    {
        using var host = HostWith($"burst: 1, offset: [1, 0, 0], local: {local}");
        var effect = host.Instantiate("Effect").Get<ParticleEffect>();
        host.RunFrames();
        effect.Transform.Position = new Vector3(5, 0, 0);
        effect.Transform.SetScale(2);

        Assert.Equal(x, Centres(effect).Single().X, 0.001f);
    }

    [Fact]
    public void ATrailReachesBackItsDurationAndForgetsWhenCleared()
    {
        using var host = Fixture.Host(("Bullet", "Trail: {duration: 0.125}"));
        var trail = host.Instantiate("Bullet").Get<Trail>();
        for (var frame = 1; frame <= 60; frame++)
        {
            // Moving 40 units a second, a trail of 0.125 s is 5 units long, from 40 back to 35.
            // That is 7.5 frames, so the tail has to be cut between two recorded positions.
            trail.Transform.Position = new Vector3(frame * 40f / 60, 0, 0);
            host.RunFrames();
        }

        var quads = Quads(trail);
        Assert.Equal(40, quads[0].A.Position.X, 0.01f);
        Assert.Equal(35, quads[^1].B.Position.X, 0.01f);

        trail.Clear();
        // Without the clear, this jump would draw a strip from 40 back to the origin.
        trail.Transform.Position = Vector3.Zero;
        host.RunFrames();
        Assert.Empty(Quads(trail));
    }

    [Fact]
    public void AOneShotGoesBackToThePoolAndPlaysAgainFromIt()
    {
        using var host = Fixture.Host();
        var template = host.Application.Assets.Load<Template>("Effects/Hit");
        var first = ObjectPool.Spawn(template, Vector3.Zero);
        host.RunUntil(() => !first.IsActive, seconds: 1);

        var second = ObjectPool.Spawn(template, Vector3.UnitX);
        host.RunFrames();

        Assert.Same(first, second);
        Assert.NotEmpty(Centres(second.Get<ParticleEffect>()));
    }

    [Fact]
    public void TheGamesEffectsAllocateNothingAndLeaveThePlayChanceAlone()
    {
        using var host = Fixture.Host();
        ParticleEffect[] effects =
        [
            .. from path in host.Application.Assets.Files.Paths
               where path.StartsWith("Effects/") && path != "Effects/Held"
               select Hold(host.Instantiate(path)),
        ];
        var quads = new QuadList();

        void PlayAndDraw()
        {
            for (var frame = 0; frame < 120; frame++)
            {
                host.RunFrames();
                quads.Clear();
                foreach (var effect in effects)
                {
                    effect.WriteQuads(quads, Eye);
                    if (!effect.IsPlaying)
                    {
                        effect.Play();
                    }
                }
            }
        }

        // The first pass lets buffers grow and code get compiled, so that the second can be held
        // to zero bytes.
        PlayAndDraw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayAndDraw();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(quads.Quads.ToArray(), quad => Assert.True(float.IsFinite(quad.A.Position.Length())));
        // The next draw equals the first draw of a fresh stream with the same seed, which holds
        // only if no effect has drawn from the play stream.
        Assert.Equal(new RandomStream(host.Options.Seed).NextBits(), Chance.Play.NextBits());
    }

    /// <summary>
    /// Takes off the component that would remove a finished effect, if there is one, so the same
    /// object can be played over and over.
    /// </summary>
    private static ParticleEffect Hold(SceneObject effect)
    {
        effect.Find<AutoDestructEffect>()?.Destroy();
        return effect.Get<ParticleEffect>();
    }

    /// <summary>
    /// The argument is spliced into a flow mapping, so it must be comma-separated entries without
    /// outer braces.
    /// </summary>
    private static HeadlessHost HostWith(string emitter) =>
        Fixture.Host(("Effect", "ParticleEffect: {emitters: {only: {sprite: Sprites/particles/dot, " + emitter + "}}}"));

    private static Quad[] Quads(IQuadSource source)
    {
        var quads = new QuadList();
        source.WriteQuads(quads, Eye);
        return quads.Quads.ToArray();
    }

    /// <summary>
    /// The midpoint of two opposite corners is the centre whatever the size or roll, even at size
    /// 0.
    /// </summary>
    private static Vector3[] Centres(IQuadSource source) =>
        [.. Quads(source).Select(quad => (quad.A.Position + quad.C.Position) / 2)];
}
