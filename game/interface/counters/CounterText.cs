/*
 * Steps a displayed number towards its target frame by frame and writes the result to the label.
 * SetTargetValue fixes the speed once per change, OnFrame applies it until both values are equal,
 * and Redraw formats what is shown. With CUSTOM_FORMATTER, the formatter must be set before the
 * first redraw, or Redraw throws.
 */
using System.Globalization;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Interface.Counters;

/// <summary>Makes its label count towards a number on game time, showing the whole part.</summary>
public sealed class CounterText : Component, IFrameStep
{
    private const double Tolerance = 0.001;

    /// <summary>Seconds that a change takes at most; 0 shows it on the next frame.</summary>
    [Authored] private double _duration = 1;

    /// <summary>Units a second.</summary>
    [Authored] private double _minChangeSpeed = 20;
    [Authored] private string _formatString = "";
    [Authored] private Type _type;

    private Func<double, string>? _customFormatter;
    private double _targetValue;
    private double _displayedValue;
    private double _changeSpeed;

    public enum Type
    {
        BASE = 0,
        FORMATTED_STRING = 1,
        CUSTOM_FORMATTER = 2,
    }

    public void SetDuration(double duration) => _duration = duration;

    public void SetCustomFormatter(Func<double, string> formatter) =>
        (_customFormatter, _type) = (formatter, Type.CUSTOM_FORMATTER);

    public void SetTargetValue(double targetValue, bool animated)
    {
        // Measured from what is shown, not from the old target, so a change in mid-count carries
        // on from there. With a duration of 1 and a minimum speed of 20, a distance of 100 runs at
        // 100 a second, while 5 runs at 20 and ends in a quarter of a second.
        var distance = Math.Abs(targetValue - _displayedValue);
        if (animated && distance >= Tolerance)
        {
            (_targetValue, _changeSpeed) = (targetValue, Math.Max(_minChangeSpeed, distance / _duration));
        }
        else
        {
            ApplyTargetValueImmediately(targetValue);
        }
    }

    public void ApplyTargetValueImmediately(double targetValue)
    {
        // Making both values equal also stops a count in progress, as OnFrame then returns early.
        _targetValue = _displayedValue = targetValue;
        Redraw();
    }

    public void OnFrame()
    {
        if (_displayedValue == _targetValue)
        {
            return;
        }

        // The last step lands exactly: a value left just short of its target would be floored to one less.
        var gap = _targetValue - _displayedValue;
        // A duration of 0 gives an infinite speed. Multiplying that by a zero delta would yield
        // NaN, so it skips the delta and lands on this frame.
        var step = double.IsInfinity(_changeSpeed) ? _changeSpeed : _changeSpeed * GameTime.Delta;
        _displayedValue = step >= Math.Abs(gap) - Tolerance ? _targetValue : _displayedValue + Math.CopySign(step, gap);
        Redraw();
    }

    private void Redraw()
    {
        // Rounds down in both directions: 10.9 reads 10 even while counting down to 10.
        var value = Math.Floor(_displayedValue);
        SceneObject.Get<Label>().Text = _type switch
        {
            Type.BASE => value.ToString(CultureInfo.InvariantCulture),
            Type.FORMATTED_STRING => string.Format(CultureInfo.CurrentCulture, _formatString, value),
            Type.CUSTOM_FORMATTER when _customFormatter is not null => _customFormatter(value),
            _ => throw new ArgumentOutOfRangeException(nameof(_type), _type, "The counter has no way to write its number"),
        };
    }
}
