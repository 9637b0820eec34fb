/*
 * Checks how a scroll list tells taps from drags, coasts, gives at its ends and follows the wheel.
 * The list holds 3000 units of content with one card that records its pointer events. xUnit
 * creates the class anew for each test, so each starts with a fresh stage at offset 0 and disposes
 * of it afterwards.
 */
using HushPatrol.Engine.Ui;

namespace HushPatrol.Tests.Engine.Ui;

public sealed class ScrollTests : IDisposable
{
    private readonly UiStage _stage = new("""
        List:
          template: Ui/ScrollList
          overrides:
            Content:
              rect: {size: [0, 3000]}
              children:
                Card: {rect: {anchor: top, at: [0, -400], size: 300}, Image: {}, PointerProbe: {}}
        """);

    private ScrollView List => _stage.Get<ScrollView>("List");
    private PointerProbe Card => _stage.Get<PointerProbe>("Card");

    [Fact]
    public void AShakyTapClicksACardButADragFromItScrolls()
    {
        _stage.Finger.Press(Card);
        _stage.Finger.DragBy(new Vector2(0, 8));
        _stage.Finger.Release();
        Assert.Equal(0, List.Offset);

        // The first 20 units are spent on turning the press into a drag, so only the following 100
        // count towards the offset. Holding still for half a second before the release leaves no
        // speed to coast on.
        _stage.Finger.Press(Card);
        _stage.Finger.DragBy(new Vector2(0, 20));
        _stage.Finger.DragBy(new Vector2(0, 100), frames: 5);
        _stage.Host.Run(0.5);
        _stage.Finger.Release();
        _stage.Host.Run(1);

        Assert.Equal(100, List.Offset, 1f);
        Assert.Equal(["down", "up", "click", "down", "up"], Card.Events);
    }

    [Fact]
    public void AFlickCoastsEvenWhileGameTimeStands()
    {
        GameTime.Scale = 0;
        // At x 250 the finger starts beside the card, which reaches only to 150. It drags just 200
        // units, so a rest beyond 500 must come from coasting, and the extra second shows that it
        // has stopped.
        _stage.Finger.Press(new Vector2(250, -300));
        _stage.Finger.DragBy(new Vector2(0, 200), frames: 6);
        _stage.Finger.Release();
        _stage.Host.Run(3);
        var rest = List.Offset;
        _stage.Host.Run(1);

        Assert.InRange(rest, 500, List.MaxOffset);
        Assert.Equal(rest, List.Offset);
    }

    [Fact]
    public void AnEndGivesAndSpringsBack()
    {
        _stage.Finger.Press(new Vector2(250, 300));
        _stage.Finger.DragBy(new Vector2(0, -600), frames: 6);
        // The finger pulls 600 past the start, but the list gives way by 160 at most.
        Assert.InRange(List.Offset, -160, -20);

        _stage.Finger.Release();
        _stage.Host.Run(1.5);
        Assert.Equal(0, List.Offset, 0.1f);
    }

    /// <summary>
    /// One notch is worth 120, so -2 gives 240. -100 would give 12000 and stops at the end, 2200,
    /// while 3 pushes back against the start and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-2, 240)]
    [InlineData(-100, 2200)]
    [InlineData(3, 0)]
    public void TheWheelScrollsWithinTheEnds(float notches, float offset)
    {
        _stage.Finger.Scroll(Vector2.Zero, notches);
        _stage.Host.Run(1.5);

        Assert.Equal(offset, List.Offset, 0.1f);
    }

    public void Dispose() => _stage.Dispose();
}
