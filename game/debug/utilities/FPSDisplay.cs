using System.Globalization;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Debug.Utilities;

/// <summary>Writes the frame rate into the label beside it, at intervals of game time.</summary>
public sealed class FPSDisplay : Component, IFrameStep
{
    private const float AverageLearnRate = 0.1f;

    [Authored] private float _updateInterval = 0.5f;
    [Authored] private bool _showMedian;

    /// <summary>The most that the median moves in one interval, as a share of the average.</summary>
    [Authored] private float _medianLearnrate = 0.05f;

    private float _accum;
    private int _frames;
    private float _timeleft;
    private Label _uiText = null!;

    public float CurrentFPS { get; private set; }
    public float FPSMedian { get; private set; }
    public float FPSAverage { get; private set; }

    public void ResetMedianAndAverage() => FPSMedian = FPSAverage = 0;

    public void OnFrame()
    {
        // While time stands still, as during a video, there is nothing to divide by.
        if (GameTime.Delta <= 0)
        {
            return;
        }

        _timeleft -= GameTime.Delta;
        _accum += 1 / GameTime.UnscaledDelta;
        _frames++;
        if (_timeleft <= 0)
        {
            Show(_accum / _frames);
            (_accum, _frames, _timeleft) = (0, 0, _updateInterval);
        }
    }

    protected override void OnFirstFrame() => (_timeleft, _uiText) = (_updateInterval, SceneObject.Get<Label>());

    private void Show(float fps)
    {
        CurrentFPS = fps;
        FPSAverage += (fps - FPSAverage) * AverageLearnRate;
        var longestMove = FPSAverage * _medianLearnrate;
        FPSMedian += Math.Clamp(fps - FPSMedian, -longestMove, longestMove);

        var shown = _showMedian ? FPSMedian : fps;
        _uiText.Text = string.Create(CultureInfo.InvariantCulture, $"{shown:F2} FPS ({1000 / shown:F1} ms)");
    }
}
