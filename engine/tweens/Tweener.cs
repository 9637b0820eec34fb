namespace HushPatrol.Engine.Tweens;

/// <summary>Starts and kills tweens of any target.</summary>
public static class Tweener
{
    public static Sequence Sequence(object target) => new(target);

    public static Tween To<T>(T target, Func<T, float> get, Action<T, float> set, float to, float duration)
        where T : class => new ValueTween<T, float>(target, get, set, to, duration, float.Lerp);

    public static Tween To<T>(T target, Func<T, Vector2> get, Action<T, Vector2> set, Vector2 to, float duration)
        where T : class => new ValueTween<T, Vector2>(target, get, set, to, duration, Vector2.Lerp);

    public static Tween To<T>(T target, Func<T, Vector3> get, Action<T, Vector3> set, Vector3 to, float duration)
        where T : class => new ValueTween<T, Vector3>(target, get, set, to, duration, Vector3.Lerp);

    public static Tween To<T>(T target, Func<T, Color> get, Action<T, Color> set, Color to, float duration)
        where T : class => new ValueTween<T, Color>(target, get, set, to, duration, Color.Lerp);

    /// <summary>Turns the shortest way.</summary>
    public static Tween To<T>(T target, Func<T, Quaternion> get, Action<T, Quaternion> set, Quaternion to, float duration)
        where T : class => new ValueTween<T, Quaternion>(target, get, set, to, duration, Quaternion.Slerp);

    /// <summary>Kills, without completing them, the tweens and sequences of exactly this target.</summary>
    public static void KillTweens(object target) => Application.Current.TweenRunner.Kill(target, ReferenceEquals);

    /// <summary>Kills the tweens of all that will die with the scene; those of kept objects and services run on.</summary>
    public static void KillSceneTweens() =>
        Application.Current.TweenRunner.Kill(0, static (target, _) => target is IMortal { IsKept: false });
}
