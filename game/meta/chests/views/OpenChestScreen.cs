/*
 * Moves the dialog between its looks by fading canvas groups and sliding the chest. The two Switch
 * methods swap the closed and open menus and call back when the slide ends. ShowTotal fades the
 * chest out and brings in the heading and the grid's effects; SwitchToPreOpenView undoes that, so
 * the dialog can start over with another chest.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Interface.Effects;

namespace HushPatrol.Game.Meta.Chests.Views;

/// <summary>The chest dialog's three looks: the closed chest, the open one, and the total.</summary>
public sealed class OpenChestScreen : Component
{
    private const float ClosedHeight = 40;
    private const float OpenHeight = -228;
    private const float SwitchSeconds = 0.25f;
    private const float TotalSeconds = 0.5f;

    [Authored] private CanvasGroup _chest = null!;
    [Authored] private Label _chestName = null!;
    [Authored] private CanvasGroup _patternedBackground = null!;
    [Authored] private BackgroundPattern _backgroundPattern = null!;
    [Authored] private CanvasGroup _preOpenView = null!;
    [Authored] private CanvasGroup _openView = null!;
    [Authored] private CanvasGroup _gridVfxCanvasGroup = null!;
    [Authored] private RectTransform _yourRewardTextRectTransform = null!;
    [Authored] private ParticleEffect _openEffect = null!;

    public void Present(string chestName)
    {
        _chestName.Text = chestName;
        _chestName.Transform.Parent!.PopIn();
        _backgroundPattern.LaunchPattern();
        FadeIn(_patternedBackground, SwitchSeconds);
    }

    public void SwitchToOpenView(Action onComplete) => SwapMenus(_preOpenView, _openView, OpenHeight, onComplete);

    public void SwitchToPreOpenView(Action onComplete)
    {
        // The heading may still be popping up, and that tween would write over the 0.
        _yourRewardTextRectTransform.KillTween();
        _yourRewardTextRectTransform.SetScale(0);
        // The name stays at scale 0 until Present pops it in.
        _chestName.Transform.Parent!.SetScale(0);
        // ShowTotal leaves the chest inactive after its fade, and a fade in would not be seen on
        // an inactive object.
        _chest.SceneObject.SetActive(true);
        _chest.TweenAlpha(1, SwitchSeconds);
        FadeOut(_gridVfxCanvasGroup);
        SwapMenus(_openView, _preOpenView, ClosedHeight, onComplete);
    }

    public void ShowTotal()
    {
        _yourRewardTextRectTransform.SceneObject.SetActive(true);
        _yourRewardTextRectTransform.BubbleShowAnimation(0, 1, TotalSeconds);
        FadeIn(_gridVfxCanvasGroup, TotalSeconds);
        _chest.TweenAlpha(0, SwitchSeconds).OnComplete(() => _chest.SceneObject.SetActive(false));
    }

    public void PlayOpenEffect() => _openEffect.Restart();

    private static void FadeIn(CanvasGroup group, float seconds)
    {
        // Stops a fade out that is under way, whose completion would deactivate the group just
        // shown.
        group.KillTween();
        group.SceneObject.SetActive(true);
        // A group that was faded out takes input again only once it is fully in, while FadeOut
        // cuts input off at once.
        group.TweenAlpha(1, seconds).OnComplete(() => group.Interactable = true);
    }

    private static void FadeOut(CanvasGroup group)
    {
        group.KillTween();
        group.Interactable = false;
        group.TweenAlpha(0, SwitchSeconds).OnComplete(() => group.SceneObject.SetActive(false));
    }

    private void SwapMenus(CanvasGroup oldMenu, CanvasGroup newMenu, float chestHeight, Action onComplete)
    {
        FadeOut(oldMenu);
        FadeIn(newMenu, SwitchSeconds);
        // The slide lasts as long as both fades, so its end stands for the whole swap.
        _chest.Transform.TweenLocalY(chestHeight, SwitchSeconds).OnComplete(onComplete);
    }
}
