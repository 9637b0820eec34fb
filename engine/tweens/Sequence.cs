namespace HushPatrol.Engine.Tweens;

/// <summary>
/// Tweens and calls laid out on one timeline. The sequence's own target and time base hold for all of them,
/// and its loops restart.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _parts = [];
    private float _lastStart;

    internal Sequence(object target)
        : base(target, 0) => Ease = Ease.Linear;

    /// <summary>Starts when everything before it has ended.</summary>
    public Sequence Then(Tween tween) => Insert(Duration, tween);

    /// <summary>Starts together with the part before it.</summary>
    public Sequence Alongside(Tween tween) => Insert(_lastStart, tween);

    public Sequence ThenWait(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence ThenCall(Action callback) => Then(new Sequence(Target).OnComplete(callback));

    private protected override void BeginPass() => _parts.ForEach(static part => part.Tween.Rewind());

    private protected override void Apply(float fraction)
    {
        var time = fraction * Duration;
        foreach (var (start, tween) in _parts)
        {
            if (IsRunning && tween.IsRunning)
            {
                tween.Seek(fraction >= 1 ? tween.TotalDuration : time - start);
            }
        }
    }

    private Sequence Insert(float start, Tween tween)
    {
        tween.IsNested = true;
        _parts.Add((start, tween));
        _lastStart = start;
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }
}
