/*
 * Shows a number that slides in and out along its anchored x and flashes whenever it changes. The
 * canvas only gives a stage access to the counter.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Missions.Kinds;

public sealed class SubMissionCanvas : Component
{
    [Authored]
    public SubMissionEnemiesCounter SubMissionEnemiesCounter { get; private set; } = null!;
}

/// <summary>The count of living guards, at the screen's edge.</summary>
public sealed class SubMissionEnemiesCounter : Component
{
    private const float HiddenX = -200;
    private const float SlideSeconds = 0.5f;
    private const float FlashSeconds = 0.25f;

    [Authored] private Label _counterText = null!;

    public void ShowCounter() => SlideTo(0);

    public void HideCounter() => SlideTo(HiddenX);

    public void UpdateCount(int count)
    {
        var text = _counterText.Transform;
        // Stops a flash that is still running, so that two quick kills don't leave two sequences
        // pulling at the same scale and colour.
        _counterText.KillTween();
        _counterText.Text = count.ToString();
        Tweener.Sequence(_counterText)
            .Then(text.TweenScale(1.5f, FlashSeconds))
            .Alongside(_counterText.TweenColor(Color.Green, FlashSeconds))
            .Then(text.TweenScale(1, FlashSeconds))
            .Alongside(_counterText.TweenColor(Color.White, FlashSeconds));
    }

    private void SlideTo(float x)
    {
        // The object is activated for both directions, and stays active after sliding out to the
        // hidden position.
        SceneObject.SetActive(true);
        ((RectTransform)Transform).TweenAnchoredX(x, SlideSeconds);
    }
}
