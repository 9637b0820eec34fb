using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>The words that float up from a card which the player can't pay for. Authored inactive.</summary>
public sealed class NotEnoughNotice : Component
{
    private const float PeakScale = 1.25f;
    private const float GrowSeconds = 0.3f;
    private const float SettleSeconds = 0.4f;
    private const float FadeSeconds = 0.4f;
    private const float RiseSeconds = 1;
    private const float RiseHeight = 150;

    /// <summary>Starts afresh if it is already floating.</summary>
    public void Play()
    {
        var words = SceneObject.Get<Label>();
        words.KillTween();
        Transform.KillTween();
        Transform.SetScale(0);
        Transform.LocalPosition = Vector3.Zero;
        words.SetAlpha(1);
        SceneObject.SetActive(true);

        Tweener.Sequence(Transform)
            .Then(Transform.TweenScale(PeakScale, GrowSeconds))
            .Then(Transform.TweenScale(1, SettleSeconds));
        words.TweenAlpha(0, FadeSeconds).WithDelay(RiseSeconds - FadeSeconds);
        Transform.TweenLocalPosition(RiseHeight * Vector3.UnitY, RiseSeconds).OnComplete(() => SceneObject.SetActive(false));
    }
}
