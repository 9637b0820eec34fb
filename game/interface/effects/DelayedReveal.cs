using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>
/// Keeps its group unseen for a while after it is switched on, then fades it in; what it holds can't be pressed until it
/// starts to show. A dialog that opens on the hero's death waits so, to let the player watch him fall.
/// </summary>
public sealed class DelayedReveal : Component
{
    /// <summary>Seconds of game time.</summary>
    [Authored] private float _delay;
    [Authored] private float _fade = 0.3f;

    protected override void OnEnable()
    {
        var group = SceneObject.Get<CanvasGroup>();
        (group.Alpha, group.Interactable) = (0, false);
        Timers.After(_delay, () =>
        {
            group.Interactable = true;
            group.TweenAlpha(1, _fade);
        }).OwnedBy(this);
    }
}
