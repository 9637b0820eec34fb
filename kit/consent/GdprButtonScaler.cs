using HushPatrol.Engine.Input;

namespace HushPatrol.Kit.Consent;

/// <summary>Press feedback for the consent view's buttons: a move to the new scale with one wobble, on game time.</summary>
public sealed class GdprButtonScaler : Component, IPointerDown, IPointerUp
{
    private const float PressedScale = 0.9f;
    private const float WobbleScale = 0.95f;
    private const float MoveDuration = 0.05f;
    private const float WobbleDuration = 0.1f;

    public void OnPointerDown(PointerEvent pointer) => SettleAt(PressedScale);

    public void OnPointerUp(PointerEvent pointer) => SettleAt(1);

    private void SettleAt(float scale)
    {
        Tweener.KillTweens(Transform);
        Tweener.Sequence(Transform)
            .Then(Transform.TweenScale(scale, MoveDuration))
            .Then(Transform.TweenScale(WobbleScale, WobbleDuration))
            .Then(Transform.TweenScale(scale, WobbleDuration));
    }
}
