/*
 * Asks the player for consent and keeps the answer in the preferences. ShowGdpr either reports a
 * stored acceptance at once or opens the view, whose answer comes back through OnAnswered to be
 * stored and announced. Listeners must subscribe before calling ShowGdpr, or they miss the
 * immediate event.
 */
using HushPatrol.Engine.Storage;

namespace HushPatrol.Kit.Consent;

/// <param name="dialogsParent">The rectangle in which the view is shown.</param>
public sealed class GdprService(Transform dialogsParent) : IGdprService
{
    public const string StateKey = "GdprService.0.0.1";

    private const string ViewPath = "Gdpr/GDPR";

    public event Action? Accepted;

    public event Action? Declined;

    public GdprState GetGdprState
    {
        get => (GdprState)Preferences.Current.GetInt(StateKey);
        private set
        {
            Preferences.Current.SetInt(StateKey, (int)value);
            Preferences.Current.Save();
        }
    }

    /// <inheritdoc/>
    /// <exception cref="InvalidOperationException">The parent is no rectangle.</exception>
    public void ShowGdpr(bool remember)
    {
        if (dialogsParent is not RectTransform)
        {
            throw new InvalidOperationException("GDPR parent can contains a RectTransform component, check it.");
        }

        // Only an acceptance skips the view; after a stored refusal the player is asked again.
        if (GetGdprState == GdprState.ACCEPTED)
        {
            Accepted?.Invoke();
            return;
        }

        var view = AssetLibrary.Current.Load<Template>(ViewPath).Instantiate(dialogsParent).Get<GdprView>();
        view.GDPR.Accepted += () => OnAnswered(view, GdprState.ACCEPTED, remember);
        view.GDPR.Decline += () => OnAnswered(view, GdprState.DECLINED, remember);
    }

    private void OnAnswered(GdprView view, GdprState answer, bool remember)
    {
        view.Close();
        // A refusal is stored even when remember is false, replacing whatever was there. An
        // acceptance with remember false leaves the stored state alone, so the next ShowGdpr asks
        // again.
        if (remember || answer == GdprState.DECLINED)
        {
            GetGdprState = answer;
        }

        (answer == GdprState.ACCEPTED ? Accepted : Declined)?.Invoke();
    }
}
