/*
 * Runs one endless routine from the first frame, which fades the sprite to a random alpha, waits a
 * random gap and repeats.
 */
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Foundation.Instruments;

/// <summary>A lamp that flickers at uneven intervals.</summary>
public sealed class BlueLaboratoryLamp : Component
{
    private const float FadeDuration = 0.2f;

    [Authored] private SpriteRenderer _lampRenderer = null!;
    [Authored] private float _minIntensity = 0.1f;
    [Authored] private float _maxIntensity = 1;
    [Authored] private float _minInterval = 0.1f;
    [Authored] private float _maxInterval = 2;

    /// <summary>Not read: the gaps between flickers are drawn between the two intervals.</summary>
    [Authored]
    public float FlickerInterval { get; init; } = 0.5f;

    protected override void OnFirstFrame() => _ = Flicker();

    private async Routine Flicker()
    {
        // A random first delay keeps lamps that start together from flickering in step.
        await Wait.Seconds(Chance.Cosmetic.Range(0, _maxInterval), this);
        while (true)
        {
            // Dividing by the maximum scales the brightest draw to alpha 1: a range of 0.5 to 2
            // gives 0.25 to 1.
            _lampRenderer.TweenAlpha(Chance.Cosmetic.Range(_minIntensity, _maxIntensity) / _maxIntensity, FadeDuration);
            await Wait.Seconds(Chance.Cosmetic.Range(_minInterval, _maxInterval), this);
        }
    }
}
