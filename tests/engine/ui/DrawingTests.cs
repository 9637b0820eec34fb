/*
 * Draws small interface trees given as YAML and inspects the quads that come out: their covered
 * area, order, colour, clipping and cost in memory. UiStage turns the text into a running host,
 * Draw returns the quads of the screen, and Area sums them up where a share of a shape is to be
 * checked.
 */
using HushPatrol.Engine.Input;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Tests.Engine.Ui;

public sealed class DrawingTests
{
    /// <summary>
    /// The full rectangle is 200 by 100, or 20000. A fill of 0.375 leaves 7500, and keeping a round
    /// sprite's aspect leaves a square of 100 by 100. Overlapping pieces would count twice and
    /// exceed the area.
    /// </summary>
    [Theory]
    [InlineData("fillAmount: 0.25", 5000)]
    [InlineData("fillAmount: 0", 0)]
    [InlineData("sprite: Sprites/ui/button-green, fill: from-top, fillAmount: 0.1", 2000)]
    [InlineData("sprite: Sprites/ui/panel, borderScale: 5", 20000)]
    [InlineData("sprite: Sprites/ui/circle, keepAspect: true", 10000)]
    [InlineData("fill: clockwise, fillAmount: 0.375", 7500)]
    [InlineData("fill: anticlockwise", 20000)]
    public void AnImageCoversItsShareExactlyOnce(string settings, float area)
    {
        using var stage = new UiStage($"Picture: {{rect: {{size: [200, 100]}}, Image: {{{settings}}}}}");

        Assert.Equal(area, Area(stage.Draw()), 1f);
    }

    [Fact]
    public void CanvasesDrawByOrderThenByTreeWithTheirGroupsAndMasks()
    {
        // The red values number the pictures in the order they should be drawn.
        using var stage = new UiStage("""
            Group:
              rect: {size: 100}
              CanvasGroup: {alpha: 0.5}
              Mask: {}
              children:
                - {rect: {size: 9}, Image: {color: [3, 0, 0]}, Canvas: {overrideSorting: true, sortingOrder: 1}}
                - {rect: {size: 100, at: 50}, Image: {color: [0, 0, 0]}, CanvasGroup: {alpha: 0.5}, Mask: {}}
                - {SpriteRenderer: {sprite: Sprites/ui/circle, color: [1, 0, 0]}}
            After: {rect: {size: 9}, Image: {color: [2, 0, 0]}}
            """);
        var quads = stage.Draw().ToArray();

        // The first has its own alpha of 0.5 within the group's 0.5, hence 0.25. The one with a
        // sorting order of its own comes last but keeps the group's alpha.
        Assert.Equal([(0, 0.25f), (1, 0.5f), (2, 1), (3, 0.5f)], quads.Select(quad => (quad.A.Color.R, quad.A.Color.A)));
        // The group's mask spans -50 to 50 and the inner one 0 to 100, so 0 to 50 remains on both
        // axes.
        Assert.Equal(new Rect(Vector2.Zero, new Vector2(50)), quads[0].Clip);
        Assert.Null(quads[2].Clip);
    }

    [Fact]
    public void ASpriteRendererShowsTheArcOfItsOwnMaterial()
    {
        using var stage = new UiStage("Ring: {SpriteRenderer: {sprite: Sprites/ui/ring, size: 2}}");
        var material = stage.Get<SpriteRenderer>("Ring").Material;
        Assert.Equal(4, Area(stage.Draw()), 0.001f);

        material.SetFloat(MaterialProperty.Arc, 90);
        // A quarter of the circle leaves a quarter of the 2 by 2 square.
        Assert.Equal(1, Area(stage.Draw()), 0.001f);
    }

    [Fact]
    public void AnIdleScreenFullOfWidgetsAllocatesNothing()
    {
        using var stage = new UiStage("- {template: Ui/Gallery}\n- {rect: {anchor: stretch}, Image: {}, StickProbe: {}}");
        stage.Host.Application.Input.PressKey(Key.Up);

        long BytesOfAFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.Host.RunFrames();
            stage.Draw();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first frame may still allocate while things are set up; only the second is held to
        // zero.
        BytesOfAFrame();
        Assert.Equal(0, BytesOfAFrame());
        Assert.DoesNotContain(stage.Root.FindAllInChildren<Label>(), label => label.IsCutOff);
    }

    /// <summary>
    /// The area of a flat quad is half the length of the cross product of its diagonals. For 200 by
    /// 100 that is 40000 / 2 = 20000.
    /// </summary>
    private static float Area(ReadOnlySpan<Quad> quads) => quads.ToArray()
        .Sum(quad => Vector3.Cross(quad.C.Position - quad.A.Position, quad.D.Position - quad.B.Position).Length() / 2);
}
