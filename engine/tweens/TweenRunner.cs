namespace HushPatrol.Engine.Tweens;

/// <summary>The application's running tweens, moved in the order in which they were made.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    /// <summary>Makes room ahead of need; more may still run.</summary>
    public void Reserve(int tweens) => _tweens.EnsureCapacity(tweens);

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Kill<TState>(TState state, Func<object, TState, bool> isVictim)
    {
        foreach (var tween in _tweens)
        {
            if (!tween.IsNested && isVictim(tween.Target, state))
            {
                tween.Kill();
            }
        }
    }

    internal void Run(FrameClock clock)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            try
            {
                _tweens[i].Advance(clock);
            }
            catch (Exception exception)
            {
                _tweens[i].Kill();
                Log.Exception(exception);
            }
        }

        _tweens.RemoveAll(static tween => tween.IsNested || !tween.IsRunning);
    }
}
