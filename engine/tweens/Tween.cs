namespace HushPatrol.Engine.Tweens;

public enum LoopType
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,

    /// <summary>Each pass goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time, running from its creation. It eases out-quad on game time unless told otherwise, captures its
/// start value when its delay is over, runs on inactive objects, and ends silently when its target is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>The count of passes of a tween that never ends.</summary>
    public const int Forever = -1;

    private Action? _completed;
    private float _delay;
    private int _passes = 1;
    private int _pass;
    private double _elapsed;
    private bool _hasBegun;
    private bool _isEnded;
    private bool _isUnscaled;

    private protected Tween(object target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        Application.Current.TweenRunner.Add(this);
    }

    /// <summary>What <see cref="Tweener.KillTweens"/> finds it by.</summary>
    public object Target { get; }

    public bool IsPaused { get; set; }
    public bool IsRunning => !_isEnded && Target is not IMortal { IsDestroyed: true };

    /// <summary>A sequence moves this tween, not the runner.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => _delay + (Duration * _passes);

    private protected float Duration { get; set; }
    private protected Ease Ease { get; set; } = Ease.OutQuad;
    private protected LoopType LoopType { get; private set; }

    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <param name="passes">There and back is two passes. May be <see cref="Forever"/>, but not inside a sequence.</param>
    public Tween WithLoops(int passes, LoopType type = LoopType.Restart)
    {
        (_passes, LoopType) = (passes == 0 ? 1 : passes, type);
        return this;
    }

    /// <summary>Runs whatever the time scale.</summary>
    public Tween Unscaled()
    {
        _isUnscaled = true;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        _completed += callback;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => _isEnded = true;

    internal void Advance(FrameClock clock)
    {
        if (IsRunning && !IsPaused && !IsNested)
        {
            _elapsed += _isUnscaled ? clock.UnscaledDelta : clock.Delta;
            Seek(_elapsed);
        }
    }

    /// <summary>Readies a nested tween for its sequence's next pass. It keeps the start value that it first captured.</summary>
    internal void Rewind()
    {
        (_isEnded, _pass) = (false, 0);
        BeginPass();
    }

    internal void Seek(double elapsed)
    {
        var time = elapsed - _delay + FrameClock.Tolerance;
        if (time < 0)
        {
            return;
        }

        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }

        var isOver = Duration == 0 || (_passes != Forever && time >= Duration * _passes);
        var pass = isOver ? Math.Max(1, _passes) - 1 : (int)(time / Duration);
        while (_pass < pass && IsRunning)
        {
            ApplyPass(1);
            _pass++;
            BeginPass();
        }

        if (IsRunning)
        {
            ApplyPass(isOver ? 1 : (float)((time / Duration) - pass));
        }

        if (isOver && IsRunning)
        {
            _isEnded = true;
            _completed?.Invoke();
        }
    }

    private protected virtual void Begin()
    {
    }

    private protected virtual void BeginPass()
    {
    }

    /// <param name="fraction">Eased: 0 at the start value and 1 at the end, but not held between them.</param>
    private protected abstract void Apply(float fraction);

    private void ApplyPass(float progress) => Apply(LoopType switch
    {
        LoopType.Yoyo when _pass % 2 == 1 => Ease.Evaluate(1 - progress),
        LoopType.Incremental => _pass + Ease.Evaluate(progress),
        _ => Ease.Evaluate(progress),
    });
}
