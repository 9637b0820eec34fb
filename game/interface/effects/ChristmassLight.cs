/*
 * Drives a sprite's alpha and a light's intensity from one Brightness value, which a yoyo tween
 * carries between 0 and 1.
 */
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>A fairy light that starts dark and, after its delay, swells and dims without end.</summary>
public sealed class ChristmassLight : Component
{
    private const float PeakIntensity = 20;
    private const float SwellPerDuration = 1.5f;

    [Authored] private SpriteRenderer _glowSprite = null!;
    [Authored] private Light _light = null!;
    [Authored] private float _startDelay;
    [Authored] private float _duration;

    /// <summary>
    /// The sprite's alpha is the only stored state; the light follows it, so 0.5 gives an intensity
    /// of 10.
    /// </summary>
    private float Brightness
    {
        get => _glowSprite.Color.A;
        set => (_glowSprite.Color, _light.Intensity) = (_glowSprite.Color.WithAlpha(value), value * PeakIntensity);
    }

    protected override void OnWake() => Brightness = 0;

    /// <summary>
    /// Each direction takes 1.5 times the authored duration: 2 means 3 seconds up and 3 down.
    /// </summary>
    protected override void OnFirstFrame() => Tweener
        .To(this, static lamp => lamp.Brightness, static (lamp, value) => lamp.Brightness = value, 1,
            SwellPerDuration * _duration)
        .WithDelay(_startDelay)
        .WithEase(Ease.Linear)
        .WithLoops(Tween.Forever, LoopType.Yoyo);
}
