/*
 * Turns random draws into sequences of mischief against a running game: pointer input, focus and
 * pause changes, clock jumps, advert settings and a full disk. The caller takes one element and
 * then runs a frame, so whatever lies between two yields happens within one frame. Any picks a
 * prank by weight, and Rummage chains button clicks with idle time and the odd nested prank. They
 * share one random stream, so the order of draws decides the run. Advert and disk changes outlast
 * their sequence until Relent resets them.
 */
using HushPatrol.Engine.Input;
using HushPatrol.Engine.Ui;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Monkey;

/// <summary>
/// What the monkey does to one launch of the game. A prank is a sequence with an element for each frame that it lasts.
/// </summary>
public sealed class Pranks(HeadlessGame game, MemoryFileStore files, RandomStream chance)
{
    private InputQueue Input => game.Application.Input;

    /// <summary>
    /// Draws two new numbers at each read, so two reads give two different points.
    /// </summary>
    private Vector2 AnyPixel => game.Options.Screen.Size * new Vector2(chance.Range(0f, 1f), chance.Range(0f, 1f));

    /// <summary>Yields, before each frame, what it has just done.</summary>
    public IEnumerable<string> Any() => chance.Range(0, 16) switch
    {
        < 2 => Click(AnyPixel, "a press anywhere"),
        < 5 => ClickButton(),
        < 7 => Drag(),
        < 9 => LoseFocus(),
        9 => Minimise(),
        10 => SetClock(),
        11 => Hitch(),
        12 => UpsetAdverts(),
        13 => FillOrFreeDisk(),
        _ => Rummage(),
    };

    /// <summary>Taps button after button, which leads deep into the menus and walks out of adverts.</summary>
    public IEnumerable<string> Rummage()
    {
        // The buttons are looked up again before each round, because the last tap may have changed
        // the screen; with none in reach the prank ends early. One round in six runs Any instead,
        // which may itself start another Rummage.
        for (var taps = chance.Range(3, 30); taps > 0 && ReachableButtons().Count > 0; taps--)
        {
            foreach (var frame in (chance.Range(0, 6) == 0 ? Any() : ClickButton()).Concat(Idle(chance.Range(0f, 1f))))
            {
                yield return frame;
            }
        }
    }

    /// <summary>Undoes all that would outlast its prank.</summary>
    public void Relent() => (files.IsFull, game.Adverts.HasAdverts, game.Adverts.FailsToShow) = (false, true, false);

    /// <summary>
    /// The cast rounds down, so at 60 frames a second 0.51 s gives 30 frames, and less than one
    /// frame's time gives none.
    /// </summary>
    private IEnumerable<string> Idle(float seconds) => Enumerable.Repeat("", (int)(seconds * game.Options.FrameRate));

    private List<Button> ReachableButtons() => game.Application.World.FindAll<Button>().FindAll(game.Finger.CanReach);

    private IEnumerable<string> ClickButton()
    {
        // Leaving early on an empty list keeps the random index below within range.
        if (ReachableButtons() is not { Count: > 0 } buttons)
        {
            return [];
        }

        var button = buttons[chance.Range(0, buttons.Count)];
        return Click(game.Application.Ui.ToPixels(((RectTransform)button.Transform).ScreenRect().Center), $"{button}");
    }

    /// <summary>Once, twice or three times, and at its fastest within one frame.</summary>
    private IEnumerable<string> Click(Vector2 pixel, string what)
    {
        // One to three clicks, with zero to three frames after each press and each release. Two
        // clicks with a gap of 3 take 12 empty elements and then the description; with a gap of 0
        // every press and release is queued before the next frame.
        var (clicks, gap) = (chance.Range(1, 4), chance.Range(0, 4));
        for (var half = 0; half < clicks * 2; half++)
        {
            (half % 2 == 0 ? (Action<Vector2>)Input.Press : Input.Release)(pixel);
            for (var frame = 0; frame < gap; frame++)
            {
                yield return "";
            }
        }

        yield return $"{clicks} clicks on {what}";
    }

    private IEnumerable<string> Drag()
    {
        // The end point spans from a quarter of the screen before one edge to a quarter past the
        // other, so on a 400 pixel width it lies between -100 and 500 and a drag can leave the
        // screen.
        var (from, to, frames) = (AnyPixel, (AnyPixel * 1.5f) - (game.Options.Screen.Size / 4), chance.Range(1, 40));
        Input.Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
            yield return "";
        }

        Input.Release(to);
        Input.Scroll(from, chance.Range(-3, 4));
        yield return "a drag and a turn of the wheel";
    }

    private IEnumerable<string> LoseFocus()
    {
        Input.Press(AnyPixel);
        yield return "";
        Input.ReleaseAll();
        game.Application.ReportFocus(false);
        foreach (var frame in Idle(chance.Range(0f, 1f)))
        {
            yield return frame;
        }

        game.Application.ReportFocus(true);
        yield return "focus lost and found";
    }

    /// <summary>
    /// Everything happens before the single yield, so no frame runs while the game is paused; it
    /// only finds up to 10 s gone from the clock.
    /// </summary>
    private IEnumerable<string> Minimise()
    {
        Input.ReleaseAll();
        game.Application.ReportFocus(false);
        game.Application.ReportPause(true);
        game.Options.Clock.Advance(chance.Range(0f, 10f));
        game.Application.ReportPause(false);
        game.Application.ReportFocus(true);
        yield return "minimised and restored";
    }

    private IEnumerable<string> SetClock()
    {
        // The shift runs from two days back to three days ahead, so the date can also go
        // backwards.
        game.Options.Clock.UtcNow += TimeSpan.FromHours(chance.Range(-48f, 72f));
        yield return $"the clock set to {game.Options.Clock.UtcNow:u}";
    }

    private IEnumerable<string> Hitch()
    {
        game.Options.Clock.Advance(chance.Range(0.1f, 3f));
        yield return "a very long frame";
    }

    private IEnumerable<string> UpsetAdverts()
    {
        (game.Adverts.HasAdverts, game.Adverts.FailsToShow) = (chance.Range(0, 4) > 0, chance.Range(0, 3) == 0);
        yield return $"adverts: on offer {game.Adverts.HasAdverts}, broken {game.Adverts.FailsToShow}";
    }

    private IEnumerable<string> FillOrFreeDisk()
    {
        files.IsFull = !files.IsFull;
        yield return files.IsFull ? "the disk filled" : "the disk freed";
    }
}
