namespace HushPatrol.Kit.Consent;

public interface IGdprService
{
    event Action? Accepted;

    event Action? Declined;

    /// <summary>Asks for consent, or raises <see cref="Accepted"/> before returning if an acceptance is stored.</summary>
    /// <param name="remember">Whether an acceptance is stored for later launches.</param>
    void ShowGdpr(bool remember);
}

/// <summary>The preferences hold these numbers.</summary>
public enum GdprState
{
    WAITING_TO_ACCEPT = 0,
    ACCEPTED = 1,
    DECLINED = 2,
}
