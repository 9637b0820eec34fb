namespace HushPatrol.Kit.Hosting;

/// <summary>Relays the application's focus and pause to the kit's services.</summary>
public sealed class IntentService : Component
{
    public event Action<bool>? OnFocusChanged;

    public event Action<bool>? OnPauseChanged;

    public event Action? CoreDestroy;

    /// <summary>The relay is ready as soon as it wakes; this is here so that it starts like the kit's services.</summary>
    public void PrepareService()
    {
    }

    protected override void OnWake()
    {
        Application.Current.FocusChanged += RelayFocus;
        Application.Current.PauseChanged += RelayPause;
    }

    protected override void OnDestroy()
    {
        Application.Current.FocusChanged -= RelayFocus;
        Application.Current.PauseChanged -= RelayPause;
        CoreDestroy?.Invoke();
    }

    private void RelayFocus(bool hasFocus) => OnFocusChanged?.Invoke(hasFocus);

    private void RelayPause(bool isPaused) => OnPauseChanged?.Invoke(isPaused);
}
