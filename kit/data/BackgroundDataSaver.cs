using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Data;

/// <summary>Runs the save pass whenever focus is lost and, once started, on the auto-save timer.</summary>
internal sealed class BackgroundDataSaver : IDisposable
{
    private readonly DataServiceConfig _config;
    private readonly IntentService _intents;
    private readonly Action _savePass;
    private IDisposable? _autoSave;

    public BackgroundDataSaver(DataServiceConfig config, IntentService intents, Action savePass)
    {
        (_config, _intents, _savePass) = (config, intents, savePass);
        intents.OnFocusChanged += OnFocusChanged;
    }

    public void Start()
    {
        if (_config is { EnableAutoSave: true, AutoSaveDelay: > 0 })
        {
            _autoSave = PhysicsCountdown.Repeat(_config.AutoSaveDelay, _savePass);
        }
    }

    public void Dispose()
    {
        _autoSave?.Dispose();
        _intents.OnFocusChanged -= OnFocusChanged;
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            _savePass();
        }
    }
}
