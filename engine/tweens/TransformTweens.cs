namespace HushPatrol.Engine.Tweens;

/// <summary>Tweens whose target is a transform. Angles are in degrees.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Tweener.To(transform, static t => t.Position, static (t, v) => t.Position = v, to, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Tweener.To(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, to, duration);

    public static Tween TweenLocalX(this Transform transform, float to, float duration) => Tweener.To(
        transform, static t => t.LocalPosition.X, static (t, v) => t.LocalPosition = t.LocalPosition with { X = v },
        to, duration);

    public static Tween TweenLocalY(this Transform transform, float to, float duration) => Tweener.To(
        transform, static t => t.LocalPosition.Y, static (t, v) => t.LocalPosition = t.LocalPosition with { Y = v },
        to, duration);

    /// <summary>Turns the shortest way.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion to, float duration) =>
        Tweener.To(transform, static t => t.Rotation, static (t, v) => t.Rotation = v, to, duration);

    /// <inheritdoc cref="TweenRotation"/>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion to, float duration) =>
        Tweener.To(transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, to, duration);

    /// <summary>Runs through local Euler angles as they are given, so it may turn the long way or beyond 360.</summary>
    public static Tween TweenLocalAngles(this Transform transform, Vector3 from, Vector3 to, float duration) =>
        Tweener.To(transform, _ => from, static (t, v) => t.LocalRotation = Rotations.Euler(v), to, duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Tweener.To(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, to, duration);

    /// <summary>Swells by the punch and swings back to rest.</summary>
    /// <param name="elasticity">How far the swings reach below the rest scale, 0 to 1.</param>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrations, float elasticity) =>
        new ValueTween<Transform, Vector3>(
            transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, punch, duration, (rest, size, t) =>
            {
                var swing = MathF.Sin(t * MathF.PI * vibrations) * (1 - t);
                return rest + (size * (swing < 0 ? swing * elasticity : swing));
            }).WithEase(Ease.Linear);

    /// <summary>Hops to a world position along parabolas of the given height.</summary>
    public static Tween Jump(this Transform transform, Vector3 to, float height, int jumps, float duration) =>
        new ValueTween<Transform, Vector3>(
            transform, static t => t.Position, static (t, v) => t.Position = v, to, duration, (from, end, t) =>
            {
                var hop = t * jumps % 1;
                return Vector3.Lerp(from, end, t) + new Vector3(0, 4 * height * hop * (1 - hop), 0);
            }).WithEase(Ease.Linear);

    /// <summary>Travels the path in world space from its first point, at an even pace before easing.</summary>
    public static Tween FollowPath(this Transform transform, TweenPath path, float duration) =>
        Tweener.To(transform, static _ => 0f, (t, fraction) => t.Position = path.PointAt(fraction), 1f, duration);
}
