using HushPatrol.Kit.Ads;

namespace HushPatrol.Game.Meta.Ads;

/// <summary>
/// Keeps every press from the game between the request of a rewarded video and its payment, failure or abandonment.
/// </summary>
/// <param name="inputBlocker">Covers the screen just below the adverts.</param>
public sealed class PendingVideo(SceneObject inputBlocker)
{
    private bool _isBeingRequested;
    private bool _isEarned;

    public bool IsPending => inputBlocker.IsActiveSelf;

    public void Listen(IAdvertisementService adverts)
    {
        // Blocking starts from the kit's own announcement, since it may turn a request down without a word.
        adverts.RewardedVideoEventShow += _ => inputBlocker.SetActive(_isBeingRequested);
        adverts.RewardedEventShown += _ => _isEarned = true;
        adverts.RewardedEventCancel += _ => End();
        adverts.Provider.RewardedClosed += () => inputBlocker.SetActive(IsPending && _isEarned);
    }

    public void Play(IAdvertisementService adverts, string placement, Action pay)
    {
        (_isBeingRequested, _isEarned) = (true, false);
        adverts.PlayRewarded(End + pay, null, placement);
        _isBeingRequested = false;
    }

    private void End() => inputBlocker.SetActive(false);
}
