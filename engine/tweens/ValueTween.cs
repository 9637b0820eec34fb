namespace HushPatrol.Engine.Tweens;

/// <summary>
/// Moves one property of a target. The accessors take the target, so that they can be static and allocate nothing.
/// </summary>
public sealed class ValueTween<TTarget, TValue>(
    TTarget target,
    Func<TTarget, TValue> get,
    Action<TTarget, TValue> set,
    TValue to,
    float duration,
    Func<TValue, TValue, float, TValue> blend) : Tween(target, duration)
    where TTarget : class
    where TValue : struct
{
    private TValue _from;

    private protected override void Begin() => _from = get((TTarget)Target);

    private protected override void Apply(float fraction) => set((TTarget)Target, blend(_from, to, fraction));
}
