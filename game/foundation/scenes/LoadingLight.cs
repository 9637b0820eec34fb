/*
 * Makes its images transparent on waking, then lets a looped timer start a burst of fades on them
 * all at once.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Foundation.Scenes;

/// <summary>Flashes its images in bursts, like a patrol car's lamp. Times are seconds of game time.</summary>
public sealed class LoadingLight : Component
{
    [Authored] private List<Image> _lightImages = [];
    [Authored] private float _lightTime;
    [Authored] private int _repeatingCount = 1;
    [Authored] private float _lightDelay;
    [Authored] private float _startDelay;

    protected override void OnWake() => _lightImages.ForEach(image => image.SetAlpha(0));

    protected override void OnFirstFrame() => RX.LoopedTimer(_startDelay, _lightDelay, Flash).OwnedBy(this);

    private void Flash()
    {
        foreach (var image in _lightImages)
        {
            // Each loop is one direction, so the count is doubled: 3 flashes take 6 fades and end
            // dark again.
            image.TweenAlpha(1, _lightTime).WithLoops(2 * _repeatingCount, LoopType.Yoyo);
        }
    }
}
