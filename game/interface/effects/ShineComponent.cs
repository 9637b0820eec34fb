using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>Sweeps a band of light across its object's picture.</summary>
public abstract class ShineComponent : Component
{
    private const string ShineGlow = MaterialProperty.ShineGlow;
    private const string ShineLocation = MaterialProperty.ShineLocation;
    private const float PeakGlow = 0.7f;

    /// <summary>The share of a sweep spent fading in, and again fading out.</summary>
    private const float FadeShare = 0.1f;

    [Authored]
    protected Material ShineMaterial { get; private set; } = null!;

    /// <summary>The material that is animated; there once the component has woken.</summary>
    public Material SelfMaterial { get; private set; } = null!;

    /// <summary>Both times are in seconds of game time. The sweep's end also cancels any sweep that is still waiting.</summary>
    public void Shine(float delay, float duration)
    {
        var fade = FadeShare * duration;
        Animate(ShineGlow, PeakGlow, delay, fade);
        Animate(ShineLocation, 1, delay, duration);
        Animate(ShineGlow, 0, delay + duration - fade, fade).OnComplete(ResetShine);
    }

    public void ResetShine()
    {
        SelfMaterial.KillTween();
        SelfMaterial.SetFloat(ShineGlow, 0);
        SelfMaterial.SetFloat(ShineLocation, 0);
    }

    /// <returns>The material that the picture now wears.</returns>
    protected abstract Material DressPicture();

    protected override void OnWake() => SelfMaterial = DressPicture();

    // A shared material outlives the component, and must not be left half lit.
    protected override void OnDestroy() => ResetShine();

    private Tween Animate(string property, float to, float delay, float duration) =>
        SelfMaterial.TweenFloat(property, to, duration).WithEase(Ease.Linear).WithDelay(delay);
}
