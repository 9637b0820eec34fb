using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Enemies.Guards;

/// <summary>The name that pops up over a target, as wide as the screen.</summary>
public sealed class EnemyTitle : Component
{
    private const float PopSeconds = 0.25f;

    // The pop-in overshoots by 15%, and must not leave the screen when it does.
    private const float RestScale = 1 / 1.15f;

    [Authored] private Label _text = null!;

    /// <summary>Shows the title for that many seconds of game time.</summary>
    public void Show(string message, Action? onComplete, Action? onHideComplete, float showingDuration)
    {
        _text.Text = message;
        var rect = _text.RectTransform;
        if (Camera.Main is { } camera)
        {
            var depth = Vector3.Dot(rect.Position - camera.Transform.Position, camera.Transform.Forward);
            rect.Size *= camera.WidthAt(depth) / (rect.Size.X * rect.Parent!.WorldScale.X);
        }

        _text.SceneObject.SetActive(true);
        rect.BubbleShowAnimation(0, RestScale, PopSeconds, onComplete: onComplete);
        Timers.After(showingDuration, () => Hide(onHideComplete)).OwnedBy(this);
    }

    public void Hide(Action? onComplete) =>
        _text.Transform.TweenScale(0, PopSeconds).OnComplete(() => _text.SceneObject.SetActive(false)).OnComplete(onComplete);
}
