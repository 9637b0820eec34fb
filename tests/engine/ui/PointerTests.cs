/*
 * Drives a finger and keys against small screens built by UiStage, and reads back what the probe
 * components recorded. A test builds a screen, acts through the stage's Finger or the
 * application's Input, and then compares the events, the stick's push or the field's text. Raw
 * input is only queued until frames run, so tests that use Input directly call RunFrames before
 * they check.
 */
using HushPatrol.Engine.Input;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Tests.Engine.Ui;

public sealed class PointerTests
{
    private const string Probe = "Probe: {rect: {size: 200}, Image: {}, PointerProbe: {}}";
    private const string Stick = "Stick: {rect: {anchor: stretch}, Image: {}, StickProbe: {}}";

    /// <summary>
    /// The cover comes second, so it lies over the probe, and the press lands at the centre. Being
    /// invisible does not let a press through: a clear image and an alpha of 0 both still block. An
    /// image of size 50 at x 40 spans 15 to 65, and a press margin of 20 stretches it to -5, over
    /// the centre. The mask spans 35 to 85, so its child of size 500 is cut off before it reaches
    /// the centre. A sorting order of -1 counts only together with overrideSorting.
    /// </summary>
    [Theory]
    [InlineData("{rect: {size: 50}, Image: {color: '#00000000'}}", false)]
    [InlineData("{rect: {size: 50}, Image: {}, CanvasGroup: {alpha: 0}}", false)]
    [InlineData("{rect: {size: 50}, Image: {}, CanvasGroup: {catchesPresses: false}}", true)]
    [InlineData("{rect: {size: 50}, Image: {}, scale: 0}", true)]
    [InlineData("{rect: {size: 50}, Image: {}, active: false}", true)]
    [InlineData("{rect: {size: 50}, Label: {text: Hello}}", true)]
    [InlineData("{rect: {size: 50, at: [40, 0]}, Image: {pressMargin: 20}}", false)]
    [InlineData("{rect: {size: 50, at: [60, 0]}, Mask: {}, children: [{rect: {size: 500}, Image: {}}]}", true)]
    [InlineData("{rect: {size: 50}, Image: {}, Canvas: {overrideSorting: true, sortingOrder: -1}}", true)]
    [InlineData("{rect: {size: 50}, Image: {}, Canvas: {sortingOrder: -1}}", false)]
    [InlineData("{rect: {size: 0}, Iris: {}}", false)]
    [InlineData("{rect: {size: 50}, Iris: {}}", true)]
    public void WhatLiesOverAControlDecidesWhetherItIsPressed(string cover, bool reached)
    {
        using var stage = new UiStage($"{Probe}\nCover: {cover}");
        var probe = stage.Get<PointerProbe>("Probe");

        // The finger's forecast and the events of a real tap must agree, so both are checked
        // against the same expectation.
        Assert.Equal(reached, stage.Finger.CanReach(probe));
        stage.Finger.Tap(Vector2.Zero);
        Assert.Equal(reached ? ["down", "up", "click"] : [], probe.Events);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameClickAtAnyWindowSizeAndCanvasScale()
    {
        // The canvas is twice the window's 360 by 800, so 50 units in from the corner are 25
        // pixels, which gives the press at (335, 775). Measured from the centre in canvas units
        // the corner is (360, 800), which puts the probe at (310, 750). The root's scale of 0.01
        // must not show in either.
        using var stage = new UiStage("Probe: {rect: {anchor: top-right, at: -50, size: 20}, Image: {}, PointerProbe: {}}");
        stage.Root.Transform.SetScale(0.01f);
        stage.Host.Options.Screen.Size = new Vector2(360, 800);
        stage.Host.RunFrames();

        // Both calls come before any frame runs, so one frame has to deliver down, up and click
        // together.
        stage.Host.Application.Input.Press(new Vector2(335, 775));
        stage.Host.Application.Input.Release(new Vector2(335, 775));
        stage.Host.RunFrames();

        Assert.Equal(["down", "up", "click"], stage.Get<PointerProbe>("Probe").Events);
        Assert.Equal(new Vector3(310, 750, 0), stage.Get<Transform>("Probe").Position);
    }

    [Fact]
    public void APressThatIsAbandonedIsReleasedWithoutAClick()
    {
        using var stage = new UiStage(Probe);
        var probe = stage.Get<PointerProbe>("Probe");
        // Dragging by 300 leaves the probe, which reaches only 100 from its centre. Hiding the
        // probe must stay last, because nothing shows it again for another round.
        Action[] abandonments =
        [
            () => stage.Finger.DragBy(new Vector2(300, 0)),
            stage.Host.Application.Input.ReleaseAll,
            () => probe.SceneObject.SetActive(false),
        ];

        foreach (var abandon in abandonments)
        {
            probe.Events.Clear();
            stage.Finger.Press(probe);
            abandon();
            // After ReleaseAll or hiding, the press has already ended, so this release must not
            // add a second "up".
            stage.Finger.Release();
            Assert.Equal(["down", "up"], probe.Events);
        }
    }

    /// <summary>
    /// The press at 98 is just inside the half width of 100. At a scale of 0.9 the edge moves in to
    /// 90, so the finger is outside when it lifts, and that must still click. "click" follows "up",
    /// so the last event alone tells the two cases apart.
    /// </summary>
    [Theory]
    [InlineData(false, "click")]
    [InlineData(true, "up")]
    public void APressOnTheRimOfAShrinkingControlClicksUnlessItIsCoveredMeanwhile(bool covered, string lastEvent)
    {
        using var stage = new UiStage($"{Probe}\nDialog: {{rect: {{anchor: stretch}}, Image: {{}}, active: false}}");
        var probe = stage.Get<PointerProbe>("Probe");

        stage.Finger.Press(new Vector2(98, 0));
        probe.Transform.SetScale(0.9f);
        stage.Get<Image>("Dialog").SceneObject.SetActive(covered);
        stage.Finger.Release();

        Assert.Equal(lastEvent, probe.Events[^1]);
    }

    [Fact]
    public void AButtonObeysItsGroupsAndLetsListenersGoMidClick()
    {
        using var stage = new UiStage(
            "Group: {rect: {}, CanvasGroup: {}, children: {Go: {rect: {size: 99}, Image: {}, Button: {}}}}");
        var button = stage.Get<Button>("Go");
        var clicks = 0;
        Action count = () => clicks++;
        // This listener is added first, so it removes count while the click is still being
        // delivered. That click must still reach count, and the next one must not, hence one click
        // from two taps.
        button.Clicked += () => button.Clicked -= count;
        button.Clicked += count;

        stage.Get<CanvasGroup>("Group").Interactable = false;
        // A tap in a disabled group must run neither listener: had the first one run, count would
        // be gone and the later total would be 0.
        stage.Finger.Tap(button);
        Assert.Equal(0, clicks);

        stage.Get<CanvasGroup>("Group").Interactable = true;
        stage.Finger.Tap(button);
        stage.Finger.Tap(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void KeysSteerTheStickWhileNothingCoversIt()
    {
        using var stage = new UiStage($"{Stick}\nDialog: {{rect: {{anchor: stretch}}, Image: {{}}, active: false}}");
        var (input, stick) = (stage.Host.Application.Input, stage.Get<StickProbe>("Stick"));

        void AssertPush(float x, float y)
        {
            // The frames must run first, since keys change the push only when a frame handles
            // them. The tolerance covers rounding, as 100 / √2 is 70.71.
            stage.Host.RunFrames();
            Assert.True(Vector2.Distance(new Vector2(x, y), stick.Push) < 0.1f, $"The push is {stick.Push}");
        }

        input.PressKey(Key.Up);
        input.PressKey(Key.Left);
        AssertPush(-70.7f, 70.7f);

        // Up is now pressed twice and released once, so it still counts as held. Only Left is let
        // go, which turns the diagonal into (0, 100).
        input.PressKey(Key.Up);
        input.ReleaseKey(Key.Up);
        input.ReleaseKey(Key.Left);
        AssertPush(0, 100);

        stage.Get<Image>("Dialog").SceneObject.SetActive(true);
        AssertPush(0, 0);
        // Up was held all the while the dialog covered the stick, so the push returns without a
        // new key press.
        stage.Get<Image>("Dialog").SceneObject.SetActive(false);
        AssertPush(0, 100);

        // A resting finger does not displace the keys. Only its drag takes over, with a push of
        // (30, 0), and lifting it gives the stick back to the key still held.
        stage.Finger.Press(stick.KeyboardOrigin);
        AssertPush(0, 100);
        stage.Finger.DragBy(new Vector2(30, 0));
        AssertPush(30, 0);
        stage.Finger.Release();
        AssertPush(0, 100);

        input.ReleaseAll();
        AssertPush(0, 0);
    }

    [Fact]
    public void AnInputFieldTakesTypingFromAClickUntilAPressElsewhere()
    {
        using var stage = new UiStage("Field: {template: Ui/InputField, with: {digitsOnly: true}}");
        var (input, field) = (stage.Host.Application.Input, stage.Get<InputField>("Field"));

        // Nothing has the focus yet, so the 9 is lost. After the tap, "1a23" drops its letter to
        // become 123 and Backspace leaves 12. The tap at (0, 500) ends typing, so the 4 is lost as
        // well.
        input.Type("9");
        stage.Finger.Tap(field);
        input.Type("1a23");
        input.PressKey(Key.Backspace);
        stage.Finger.Tap(new Vector2(0, 500));
        input.Type("4");
        stage.Host.RunFrames();

        Assert.Equal("12", field.Text);
        Assert.Equal("12", stage.Get<Label>("Typed").Text);
        Assert.False(input.WantsText);
    }
}
