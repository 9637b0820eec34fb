/*
 * Slides a row with one endless tween and turns its icons through one element each, so disposal
 * has to stop both.
 */
using HushPatrol.Game.Foundation.Helpers;
using R3;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>One row of a <see cref="BackgroundPattern"/>; it drifts from its creation until it is disposed.</summary>
internal sealed class BackgroundPatternRow : IDisposable
{
    private readonly Transform _selfTransform;
    private readonly List<BackgroundPatternElement> _elements;

    public BackgroundPatternRow(Transform row, float offset, float rotationSpeed, float duration)
    {
        _selfTransform = row;
        // Children are read once, here; an icon added later would not turn.
        _elements = [.. row.Children.Select(icon => new BackgroundPatternElement(icon, rotationSpeed))];
        // A row at X 50 with an offset of 300 runs to 350, then starts again from 50.
        row.TweenLocalX(row.LocalPosition.X + offset, duration).WithEase(Ease.Linear).WithLoops(Tween.Forever);
    }

    public void Dispose()
    {
        _selfTransform.KillTween();
        _elements.ForEach(static element => element.Dispose());
    }
}
