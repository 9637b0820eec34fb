namespace HushPatrol.Engine.Tweens;

/// <summary>Something drawn in one colour that can be tweened: a graphic or a sprite renderer.</summary>
public interface ITinted
{
    Color Color { get; set; }
}

public static class TintTweens
{
    public static Tween TweenColor(this ITinted target, Color to, float duration) =>
        Tweener.To(target, static t => t.Color, static (t, v) => t.Color = v, to, duration);

    public static Tween TweenAlpha(this ITinted target, float to, float duration) =>
        Tweener.To(target, static t => t.Color.A, static (t, v) => t.SetAlpha(v), to, duration);

    public static void SetAlpha(this ITinted target, float alpha) => target.Color = target.Color.WithAlpha(alpha);
}
