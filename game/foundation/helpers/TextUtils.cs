using System.Globalization;
using HushPatrol.Engine.Ui;
using R3;

namespace HushPatrol.Game.Foundation.Helpers;

public static class TextUtils
{
    public const string NUMBER_LETTERS = "KMBtqQsSONdUDT";
    private const float CountDuration = 0.4f;

    // Lifts an exact power of ten that the logarithm has left just short of a whole number.
    private const double LogarithmSlack = 5e-9;

    private static readonly Vector3[] FlashScales = [new(0.75f, 1, 1), new(0.75f, 1.5f, 1), new(1.5f, 1, 1), Vector3.One];

    /// <summary>A whole number below 1000; from there on at most one decimal and a letter, as in 1.5K.</summary>
    public static string FormatShort(double rawNumber)
    {
        if (rawNumber < 1000)
        {
            return Math.Round(rawNumber).ToString(CultureInfo.InvariantCulture);
        }

        var thousands = (int)(Math.Log10(rawNumber) + LogarithmSlack) / 3;
        return $"{rawNumber / Math.Pow(1000, thousands):0.#}{NUMBER_LETTERS[Math.Min(thousands, NUMBER_LETTERS.Length) - 1]}";
    }

    public static string FormatDouble(double number) => number.ToString(CultureInfo.CurrentCulture);

    public static string ZFill(int value, int width) => value.ToString(CultureInfo.InvariantCulture).PadLeft(width, '0');

    /// <summary>As hh:mm:ss, the hours going on beyond 24.</summary>
    public static string FormatTimer(TimeSpan span) =>
        $"{ZFill((int)span.TotalHours, 2)}:{ZFill(span.Minutes, 2)}:{ZFill(span.Seconds, 2)}";

    /// <summary>Flashes the label and counts to the new value, over 0.4 s of game time multiplied by the timescale.</summary>
    /// <param name="onComplete">Not called if the returned handle is disposed first.</param>
    public static IDisposable AnimateTextUI(
        this Label text, long previousValue, long newValue, float timescale = 1, Action? onComplete = null) =>
        Count(text, previousValue, newValue, timescale, onComplete, static value => value.ToString(CultureInfo.InvariantCulture));

    /// <summary>As <see cref="AnimateTextUI"/>, for time spans in ticks.</summary>
    public static IDisposable AnimateTimerUI(
        this Label text, long previousValue, long newValue, float timescale = 1, Action? onComplete = null) =>
        Count(text, previousValue, newValue, timescale, onComplete, static ticks => FormatTimer(new TimeSpan(ticks)));

    /// <summary>Flashes the label green and squashes it about. It ends white and at scale 1.</summary>
    public static void AnimateText(this Label text, float timescale)
    {
        var duration = CountDuration * timescale;
        text.KillTween();
        Tweener.Sequence(text).Then(text.TweenColor(Color.Green, duration / 2)).Then(text.TweenColor(Color.White, duration / 2));

        text.Transform.KillTween();
        var squashes = Tweener.Sequence(text.Transform);
        foreach (var scale in FlashScales)
        {
            squashes.Then(text.Transform.TweenScale(scale, duration / FlashScales.Length));
        }
    }

    private static IDisposable Count(
        Label text, long from, long to, float timescale, Action? onComplete, Func<long, string> format)
    {
        text.AnimateText(timescale);
        return RX.DoValue(from, to, CountDuration * timescale)
            .Subscribe(value => text.Text = format(value), _ => onComplete?.Invoke());
    }
}
