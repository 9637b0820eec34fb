using HushPatrol.Engine.Ui;

namespace HushPatrol.Kit.Consent;

/// <summary>Pops in with two links and an accept button, and removes itself once answered.</summary>
public sealed class GdprView : Component
{
    private const float FadeDuration = 0.25f;
    private const float PopStepDuration = 0.1f;
    private const float Overshoot = 1.1f;

    [Authored] private Button _usingLinkButton = null!;
    [Authored] private Button _privacyLinkButton = null!;
    [Authored] private Button _acceptButton = null!;
    [Authored] private CanvasGroup _viewCanvasGroup = null!;

    /// <summary>Raised once.</summary>
    public event Action<GdprState>? Answered;

    public void DeclineGdpr() => Answer(GdprState.DECLINED);

    protected override void OnWake()
    {
        _usingLinkButton.Clicked += () => Open(GdprConstants.TermsOfUse);
        _privacyLinkButton.Clicked += () => Open(GdprConstants.PrivacyPolicy);
        _acceptButton.Clicked += () => Answer(GdprState.ACCEPTED);

        var panel = _viewCanvasGroup.Transform;
        panel.SetScale(0);
        _viewCanvasGroup.Alpha = 0;
        _viewCanvasGroup.TweenAlpha(1, FadeDuration);
        Tweener.Sequence(panel).Then(panel.TweenScale(Overshoot, PopStepDuration)).Then(panel.TweenScale(1, PopStepDuration));
    }

    private static void Open(Uri page) => Application.Current.Platform.Device.OpenLink(page);

    private void Answer(GdprState answer)
    {
        var listeners = Answered;
        Answered = null;
        SceneObject.Destroy();
        listeners?.Invoke(answer);
    }
}
