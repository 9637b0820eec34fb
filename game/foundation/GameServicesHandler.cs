namespace HushPatrol.Game.Foundation;

/// <summary>Where a build for a store with player accounts signs in. This game has none, so nobody is ever signed in.</summary>
public sealed class GameServicesHandler
{
    public event Action<bool>? OnAuthStatusChanged
    {
        add { }
        remove { }
    }

    public bool IsAuthenticated => false;

    /// <param name="onInitializeComplete">Would run after a sign-in; nothing may wait for it.</param>
    public void Authenticate(Action? onInitializeComplete = null)
    {
    }

    public void Logout()
    {
    }

    /// <summary>Where a sign-in would finish; none starts, so no callback is ever waiting.</summary>
    public void OnAuthenticateComplete()
    {
    }
}
