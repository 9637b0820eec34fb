/*
 * Starts one endless tween on the first frame, fading to alpha 0.2 in 1.5 seconds and back in
 * another 1.5.
 */
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Foundation.Instruments;

/// <summary>Slowly pulses its object's sprite.</summary>
public sealed class YellowLaboratoryLamp : Component
{
    private const float DimAlpha = 0.2f;
    private const float FadeDuration = 1.5f;

    protected override void OnFirstFrame() =>
        SceneObject.Get<SpriteRenderer>().TweenAlpha(DimAlpha, FadeDuration).WithLoops(Tween.Forever, LoopType.Yoyo);
}
