/*
 * Checks when components wake, start, run and die, and how scene loads, pooling and transforms
 * treat their objects. Most tests build a host from inline fixtures, act on it and compare the
 * order of entries in Probe.Calls, a static list that the probes and the tests' own callbacks both
 * write to. Where a test clears that list or runs a frame therefore decides what it can assert.
 */
namespace HushPatrol.Tests.Engine.Scenes;

public sealed class ComponentLifeTests
{
    /// <summary>
    /// Late is listed before Early, so only the order values can make Early wake first.
    /// </summary>
    private static readonly (string, string) Pair = ("Pair", """
        children:
          Late: {Probe: {order: 5}}
          Early: {Probe: {order: -5}}
          Asleep: {active: false, Probe: {}}
        """);

    [Fact]
    public void ComponentsWakeAtOnceInOrderAndStartOnlyWhileActive()
    {
        using var host = Fixture.Host(Pair);

        var root = host.Instantiate("Pair");
        // No frame has run yet: waking belongs to Instantiate, while the first calls wait for a
        // frame.
        Assert.Equal(["Early wake", "Late wake"], Probe.Calls);
        host.RunFrames(2);
        root.Transform.FindDescendant("Asleep")!.SceneObject.SetActive(true);
        host.RunFrames(2);

        Assert.Equal(["Early wake", "Late wake", "Early first", "Late first", "Asleep wake", "Asleep first"], Probe.Calls);
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrderAndSurvivesAFailingCallback()
    {
        using var host = Fixture.Host(("A", "Probe: {logsSteps: true, throwsIn: physics}"));
        var probe = host.Instantiate("A").Get<Probe>();
        Timers.After(0, () => Probe.Calls.Add("timer"));
        probe.Transform.TweenScale(2, 0).OnComplete(() => Probe.Calls.Add("tween"));
        probe.Destroy();
        // Destroy takes effect only at the end of the tick, so the doomed probe still runs all its
        // phases below.
        Assert.True(probe.Exists());

        // At 50 steps a second, 0.02 makes exactly one physics step due in this tick.
        host.Options.Clock.Advance(0.02);
        host.Application.Tick();

        // The throw in physics costs neither this probe its later phases nor the timer and tween
        // their turn.
        Assert.Equal(["A wake", "A first", "A physics", "A frame", "timer", "tween", "A late", "A destroy"], Probe.Calls);
        Assert.Contains("Thrown in physics", Assert.Single(host.Log.TakeErrors()));
        Assert.False(probe.Exists());
        Assert.True(probe.SceneObject.Exists());
    }

    [Fact]
    public void ASceneLoadKillsOldObjectsBeforeNewOnesWakeAndSparesWhatIsKept()
    {
        using var host = Fixture.Host(("Old", "{Probe: {}, children: {Kept: {Probe: {}}}}"), ("New", "Probe: {}"));
        host.Application.Start("Old");
        // Index 1 is the child, since the search yields the parent's probe first.
        host.Application.World.FindAll<Probe>()[1].SceneObject.KeepAcrossScenes();
        var load = SceneLoader.Current.LoadInBackground("New", allowActivation: false);
        // The load may finish here but must not take over, so clearing the calls afterwards leaves
        // only the switch and the quit to be seen.
        host.Run(1);
        Probe.Calls.Clear();

        load.AllowActivation = true;
        host.RunFrames();
        host.Application.Quitting += () => Probe.Calls.Add("quitting");
        host.Application.FocusChanged += focus => Probe.Calls.Add($"focus {focus}");
        host.Application.Quit();

        Assert.Equal(["Old destroy", "New wake", "quitting", "focus False", "New destroy", "Kept destroy"], Probe.Calls);
    }

    [Fact]
    public void ThePoolReusesAnObjectOnceAndLetsSpawnedOnesDieWithTheScene()
    {
        using var host = Fixture.Host(("Coin", "{scale: 2, Probe: {}}"), ("Empty", "{}"));
        var coin = host.Application.Assets.Load<Template>("Coin");
        var first = ObjectPool.Spawn(coin, Vector3.One);
        host.RunFrames();
        // The scale is spoiled on purpose: a reused coin must come back with its template's scale
        // of 2.
        first.Transform.SetScale(0);

        ObjectPool.Return(first);
        // The second return must do nothing. If the coin were pooled twice, both spawns below
        // would get the same object.
        ObjectPool.Return(first);
        var (again, other) = (ObjectPool.Spawn(coin, Vector3.UnitX), ObjectPool.Spawn(coin, Vector3.Zero));
        // Back in the pool, this coin outlives the scene, while the one still spawned dies with
        // it.
        ObjectPool.Return(other);
        SceneLoader.Current.Load("Empty");
        host.RunFrames();

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal((Vector3.UnitX, new Vector3(2)), (again.Transform.Position, again.Transform.LocalScale));
        // Reuse does not repeat the first call, and the other coin went back before any frame ran.
        Assert.Single(Probe.Calls, "Coin first");
        Assert.Equal((false, true), (again.Exists(), other.Exists()));
    }

    [Fact]
    public void TransformsAreLeftHandedAndRectanglesFollowTheirParent()
    {
        using var host = Fixture.Host(("Tree", """
            children:
              Turned: {rotation: 90, scale: 2, children: {Tip: {position: [0, 0, 1]}}}
              Panel: {rect: {size: [200, 100]}, children: {Bar: {rect: {anchor: top-edge, at: [0, -10], size: [-20, 20]}}}}
            """));
        var root = host.Instantiate("Tree").Transform;
        var bar = (RectTransform)root.FindDescendant("Bar")!;

        ((RectTransform)bar.Parent!).Size = new Vector2(400, 300);

        // A turn of 90 degrees carries forward, z 1, to x 1, and the parent's scale doubles it to
        // 2.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), root.FindDescendant("Tip")!.Position) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(20, -130, 40), Rotations.Euler(20, -130, 40).ToEuler()) < 1e-3f);
        // The resized panel's top edge is at 150, less 10 gives 140. The width is 400 - 20, as a
        // negative size insets the bar from the stretched edge.
        Assert.Equal((new Vector3(0, 140, 0), new Vector2(380, 20)), (bar.Position, bar.Size));
    }
}
