/*
 * Starts tweens on UI components. The methods give Tweener.To the component, a getter, a setter,
 * the end value and the duration, and return the tween so that the caller can go on to configure
 * it. The lambdas are static and get the component as an argument, so they capture nothing.
 */
namespace HushPatrol.Engine.Ui;

/// <summary>Tweens whose target is the component that they are called on.</summary>
public static class UiTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweener.To(group, static g => g.Alpha, static (g, v) => g.Alpha = v, to, duration);

    public static Tween TweenFill(this Image image, float to, float duration) =>
        Tweener.To(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, to, duration);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tweener.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, to, duration);

    /// <summary>
    /// The setter reads the position afresh and replaces X alone, so a tween of Y can run
    /// alongside. TweenAnchoredPosition writes both axes and would fight with either.
    /// </summary>
    public static Tween TweenAnchoredX(this RectTransform rect, float to, float duration) => Tweener.To(
        rect, static r => r.AnchoredPosition.X,
        static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v }, to, duration);

    public static Tween TweenAnchoredY(this RectTransform rect, float to, float duration) => Tweener.To(
        rect, static r => r.AnchoredPosition.Y,
        static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, to, duration);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 to, float duration) =>
        Tweener.To(rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, to, duration);
}
