/*
 * Exercises small helpers for number text, timed values, animations, weighted draws, tags and the
 * pause. A headless host is created for each test and supplies the frames, so timers and
 * animations advance just while it runs. Several tests set GameTime.Scale to 0 to separate what
 * follows real time from what follows game time.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Pause;
using HushPatrol.Tools.Headless;
using R3;

namespace HushPatrol.Tests.Game.Foundation;

public sealed class HelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The size is judged before rounding, so 999.5 becomes 1000 without a suffix while 1000 itself
    /// becomes 1K. One decimal is kept at most, and a zero decimal is dropped.
    /// </summary>
    [Theory]
    [InlineData(999.5, "1000")]
    [InlineData(1000, "1K")]
    [InlineData(1_540_000, "1.5M")]
    [InlineData(1e15, "1q")]
    [InlineData(1e45, "1T")]
    public void LargeNumbersAreShortened(double number, string text) => Assert.Equal(text, TextUtils.FormatShort(number));

    [Fact]
    public void TheFloatStreamRunsOnRealTimeAndTheWholeOneOnGameTime()
    {
        // Starts from values that neither stream can emit, so the first check proves that
        // subscribing delivers the start value at once.
        var (real, game, ends) = (-1f, -1L, 0);
        GameTime.Scale = 0;
        RX.DoValue(0f, 10f, 2, () => ends++).Subscribe(value => real = value);
        var waiting = RX.DoValue(100L, 200L, 1, () => ends++).Subscribe(value => game = value);
        Assert.Equal((0f, 100L), (real, game));

        _host.Run(1);
        Assert.Equal(5, real, 0.01);
        _host.Run(1.1);
        Assert.Equal((10f, 100L, 1), (real, game, ends));
        // Disposing of the stalled stream still runs its end callback, which raises the count from
        // 1 to 2 although it never left 100.
        waiting.Dispose();
        Assert.Equal(2, ends);
    }

    [Fact]
    public void AStreamOfNoDurationEndsAtOnce()
    {
        List<float> values = [];
        var ends = 0;
        RX.DoValue(3f, 7f, 0, () => ends++).Subscribe(values.Add);
        // The callback has run before any frame has passed. The frames after that bring the end
        // value 7 alone; the start value 3 is left out.
        Assert.Equal(1, ends);

        _host.RunFrames(2);
        Assert.Equal([7f], values);
    }

    [Fact]
    public void ACountedTimerStopsAfterItsCount()
    {
        var calls = "";
        RX.CountedTimer(0, 0.1f, 3, () => calls += "x", () => calls += "!");
        _host.Run(1);
        Assert.Equal("xxx!", calls);
    }

    [Fact]
    public void ANewTimeRampCancelsTheLastWithoutItsCallback()
    {
        using var slower = new TimeSlower();
        var ends = "";
        slower.ToSlowTime(0.2f, 1, () => ends += "slow");
        _host.Run(0.5);
        slower.ToNormalTime(0.5f, () => ends += "normal");
        // Halfway from 1 to 0.2 the scale is 1 - 0.8 × 0.5 = 0.6. Starting the new ramp must not
        // make it jump, so it goes on from there, and the cancelled ramp's "slow" is never added.
        Assert.Equal(0.6, GameTime.Scale, 0.01);

        _host.Run(1);
        Assert.Equal((1f, "normal"), (GameTime.Scale, ends));
    }

    [Fact]
    public void ACountingLabelEndsOnItsValueWhiteAndAtRest()
    {
        var label = SceneObject.CreateRect("Label").Add<Label>();
        var ends = 0;
        // Disposed of at once, so its 10 must not reach the count. The second animation uses the
        // same label and has to finish alone, leaving ends at 1.
        label.AnimateTimerUI(0, 5, onComplete: () => ends += 10).Dispose();
        label.AnimateTimerUI(0, new TimeSpan(100, 2, 3).Ticks, onComplete: () => ends++);
        _host.Run(0.5);

        // Hours aren't carried over into days: a span of 100 hours is shown as 100, not as 4 days
        // and 4 hours.
        Assert.Equal(("100:02:03", Color.White, Vector3.One, 1), (label.Text, label.Color, label.Transform.LocalScale, ends));
    }

    [Fact]
    public void PopsAndBouncesRunWhileTimeStands()
    {
        var target = SceneObject.Create("Target").Transform;
        GameTime.Scale = 0;
        target.BubbleShowAnimation(0, 2, 1, delay: 0.5f, () => target.BounceAnimation(0.5f, 1, repeatingCount: 2));

        // The waits add up. At 0.5 the delay ends at scale 0, at 1.3 the pop overshoots its target
        // 2 to reach 2.3, and at 1.5 it hands over to the bounce. That dips to half size, 1, at
        // 2.0 and again at 3.0, then rests at 2 after its two rounds.
        foreach (var (seconds, scale) in ((double, double)[])[(0.5, 0), (0.8, 2.3), (0.7, 1), (0.5, 2), (0.5, 1), (5, 2)])
        {
            _host.Run(seconds);
            Assert.Equal(scale, target.LocalScale.X, 0.02);
        }
    }

    [Fact]
    public void DrawsFollowTheirWeights()
    {
        Weighted[] items = [new(300), new(100)];
        // A weight of 300 out of 400 should win about 1500 of 2000 draws. The margin of 100 is
        // some five standard deviations, so chance alone hardly ever breaks the test.
        Assert.InRange(Enumerable.Range(0, 2000).Count(_ => items.GetByWeight() == items[0]), 1400, 1600);
        Assert.Null(Array.Empty<Weighted>().GetByWeight());
    }

    [Fact]
    public void TagsMapToTheProjectsLayers()
    {
        TagType[] tags = [TagType.STEALTH_PLAYER, TagType.CORP_TRIGGER, TagType.LOCATION_STATIC_OBJECT];
        Assert.Equal(LayerMask.Named("Player", "Enemy"), tags.ConvertToLayerMask());
        // The enum's numbers serve as layer indexes, so each must equal the index the engine gives
        // to the layer of that name. Renumbering or renaming one side alone fails here.
        Assert.All(Enum.GetValues<LayerType>(), layer => Assert.Equal((int)layer, Layers.IndexOf(layer.ToString())));
    }

    [Fact]
    public void EveryTagHasAMarkOfItsOwn()
    {
        var marks = Enum.GetValues<TagType>().Select(tag => TagHolder.MarksOf([tag])).ToList();
        // Exactly one bit for each tag and no bit used twice, so marks can be combined without two
        // tags being mistaken for each other.
        Assert.All(marks, mark => Assert.Equal(1, BitOperations.PopCount(mark)));
        Assert.Equal(marks.Count, marks.Distinct().Count());
    }

    [Fact]
    public void ThePauseTellsEachChangeOnceEvenIfAHandlerLeaves()
    {
        var pause = new PauseService();
        var told = "";
        // Leaves the list while it is being told. The handler after it must still hear of that
        // same change, so the notification has to survive a removal in its midst.
        pause.Register(new Handler((self, _) => pause.UnRegister(self)));
        pause.Register(new Handler((_, isPaused) => told += isPaused ? "P" : "C"));

        // Nothing is paused yet, so this is no change and stays silent, as does the second Pause.
        // Four calls therefore leave just P and C.
        pause.Continue();
        pause.Pause();
        pause.Pause();
        pause.Continue();
        Assert.Equal("PC", told);
    }

    private sealed class Weighted(int weight) : IContainsPercent
    {
        public int GetWeight() => weight;
    }

    private sealed class Handler(Action<Handler, bool> told) : IPauseHandler
    {
        /// <summary>
        /// Passes itself along, since a lambda given to the constructor has no other way to name
        /// the handler it wants to unregister.
        /// </summary>
        public void SetPaused(bool isPaused) => told(this, isPaused);
    }
}
