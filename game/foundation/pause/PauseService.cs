namespace HushPatrol.Game.Foundation.Pause;

/// <summary>The soft pause: asks guards, turrets and cameras to stop, and leaves the time scale alone.</summary>
public sealed class PauseService
{
    private readonly List<IPauseHandler> _handlers = [];

    public bool IsPaused { get; private set; }

    /// <summary>The handler hears of later changes only, not of a pause already begun.</summary>
    public void Register(IPauseHandler handler) => _handlers.Add(handler);

    public void UnRegister(IPauseHandler handler) => _handlers.Remove(handler);

    public void Pause() => SetPaused(true);

    public void Continue() => SetPaused(false);

    private void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
        {
            return;
        }

        IsPaused = isPaused;

        // A copy, because a handler may unregister while it is being told.
        foreach (var handler in _handlers.ToArray())
        {
            handler.SetPaused(isPaused);
        }
    }
}
