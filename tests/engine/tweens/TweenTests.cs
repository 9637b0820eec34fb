/*
 * Checks the values, timing and completion calls of tweens, alone and in sequences, and the
 * smoothness of the easing curves. Tests start tweens on bare scene objects, run the host for a
 * set time and compare the positions or callbacks collected.
 */
namespace HushPatrol.Tests.Engine.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// Each pass takes a second and goes from 1 to 2. At 1.25 the second pass is a quarter done:
    /// Restart gives 1.25, Yoyo on its way back 1.75, and Incremental, now going from 2 to 3, 2.25.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.25, 1.25f, 2)]
    [InlineData(LoopType.Yoyo, 2, 1.25, 1.75f, 1)]
    [InlineData(LoopType.Yoyo, 3, 2.25, 1.25f, 2)]
    [InlineData(LoopType.Incremental, 3, 1.25, 2.25f, 4)]
    public void LoopsCountPassesFromTheValueFoundAfterTheDelay(LoopType type, int passes, double time, float then, float atEnd)
    {
        using var host = Fixture.Host();
        var transform = SceneObject.Create("A").Transform;
        var completions = 0;
        transform.TweenLocalX(2, 1).WithEase(Ease.Linear).WithDelay(0.5f).WithLoops(passes, type).OnComplete(() => completions++);
        // Moved after the tween was made but within its delay, so the start value must be read
        // when the delay ends.
        transform.LocalPosition = Vector3.UnitX;
        // Tweens go on even though their object is inactive.
        transform.SceneObject.SetActive(false);

        host.Run(0.5 + time);
        Assert.Equal(then, transform.LocalPosition.X, 0.001f);
        host.Run(3);

        Assert.Equal((atEnd, 1), (transform.LocalPosition.X, completions));
    }

    [Fact]
    public void ASequenceChainsItsPartsAndRepeatsThem()
    {
        using var host = Fixture.Host();
        var transform = SceneObject.Create("A").Transform;
        var seen = new List<Vector3>();
        Tweener.Sequence(transform)
            .Then(transform.TweenLocalX(1, 0.5f))
            .Alongside(transform.TweenLocalY(2, 0.25f))
            .ThenCall(() => seen.Add(transform.LocalPosition))
            .ThenWait(0.25f)
            .Then(transform.TweenLocalX(5, 0.25f))
            .WithLoops(2)
            .OnComplete(() => seen.Add(transform.LocalPosition));

        // One pass lasts 0.5 + 0.25 + 0.25 seconds, as the part alongside adds nothing, so two
        // passes fill this run.
        host.Run(2);

        // The call in the second pass sees x at 1 again, not 5, because the repeat rewinds the
        // parts.
        Assert.Equal([new(1, 2, 0), new(1, 2, 0), new(5, 2, 0)], seen);
    }

    [Fact]
    public void KillingAndDeathSkipCompletionAndSpareOtherTargets()
    {
        using var host = Fixture.Host();
        var completed = new List<string>();
        Transform Tweened(string name)
        {
            var transform = SceneObject.Create(name).Transform;
            transform.TweenScale(2, 1).OnComplete(() => completed.Add(name));
            return transform;
        }

        Tweened("of the scene");
        Tweened("kept").SceneObject.KeepAcrossScenes();
        // This has to come before the tweens below are made, since it would end those as well.
        Tweener.KillSceneTweens();
        Tweener.KillTweens(Tweened("killed"));
        Tweened("dead").SceneObject.Destroy();
        Tweened("spared");
        host.Run(1);

        Assert.Equal(["kept", "spared"], completed);
    }

    /// <summary>
    /// Neighbouring samples a thousandth apart may differ by at most 0.05, which rules out a jump
    /// in any curve.
    /// </summary>
    [Fact]
    public void EveryEaseRunsSmoothlyFromZeroToOne() => Assert.All(Enum.GetValues<Ease>(), ease =>
        Assert.All(
            Enumerable.Range(0, 1000), i => Assert.Equal(ease.Evaluate(i / 1000f), ease.Evaluate((i + 1) / 1000f), 0.05f)));
}
