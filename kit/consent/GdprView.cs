/*
 * Shows the consent panel and exposes its answers through a GDPR object built from the buttons
 * when the view wakes. None of the buttons declines: a refusal comes only through DeclineGdpr on
 * that object.
 */
using HushPatrol.Engine.Ui;

namespace HushPatrol.Kit.Consent;

/// <summary>Pops in with two links and an accept button.</summary>
public sealed class GdprView : Component
{
    private const float FadeDuration = 0.25f;
    private const float PopStepDuration = 0.1f;
    private const float Overshoot = 1.1f;

    [Authored] private Button _usingLinkButton = null!;
    [Authored] private Button _privacyLinkButton = null!;
    [Authored] private Button _acceptButton = null!;
    [Authored] private CanvasGroup _viewCanvasGroup = null!;

    /// <summary>There once the view has woken.</summary>
    public GDPR GDPR { get; private set; } = null!;

    public void Close()
    {
        GDPR.Dispose();
        SceneObject.Destroy();
    }

    protected override void OnWake()
    {
        GDPR = new GDPR(_usingLinkButton, _privacyLinkButton, _acceptButton);

        // Scale and alpha start at zero so that the tweens have something to grow from. The panel
        // reaches 1.1 after 0.1 seconds and settles at 1 after 0.2, just before the fade ends at
        // 0.25.
        var panel = _viewCanvasGroup.Transform;
        panel.SetScale(0);
        _viewCanvasGroup.Alpha = 0;
        _viewCanvasGroup.TweenAlpha(1, FadeDuration);
        Tweener.Sequence(panel).Then(panel.TweenScale(Overshoot, PopStepDuration)).Then(panel.TweenScale(1, PopStepDuration));
    }
}
