using HushPatrol.Engine.Ui;

namespace HushPatrol.Kit.Consent;

/// <summary>What the consent view's three buttons do.</summary>
public sealed class GDPR : IDisposable
{
    public GDPR(Button usingLinkButton, Button privacyLinkButton, Button acceptButton)
    {
        usingLinkButton.Clicked += () => Open(GdprConstants.TermsOfUse);
        privacyLinkButton.Clicked += () => Open(GdprConstants.PrivacyPolicy);
        acceptButton.Clicked += () => Accepted?.Invoke();
    }

    public event Action? Accepted;

    public event Action? Decline;

    public void DeclineGdpr() => Decline?.Invoke();

    /// <summary>Drops the listeners, so that no second answer is heard.</summary>
    public void Dispose() => Accepted = Decline = null;

    private static void Open(Uri page) => Application.Current.Platform.Device.OpenLink(page);
}
