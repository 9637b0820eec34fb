using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Data;

/// <summary>Writes the dirty models whenever focus is lost and, once started, on the auto-save timer.</summary>
internal sealed class BackgroundDataSaver : IDisposable
{
    private readonly DataTool _tool;
    private readonly DataServiceConfig _config;
    private readonly IntentService _intents;
    private readonly ProgressModelsContainer _modelsContainer;
    private IDisposable? _autoSave;

    public BackgroundDataSaver(DataTool tool, DataServiceConfig config, IntentService intents, ProgressModelsContainer models)
    {
        (_tool, _config, _intents, _modelsContainer) = (tool, config, intents, models);
        intents.OnFocusChanged += OnFocusChanged;
    }

    /// <summary>Starts the auto-save, which counts game time on physics steps.</summary>
    public void Start()
    {
        if (_config is { EnableAutoSave: true, AutoSaveDelay: > 0 })
        {
            _autoSave = PhysicsCountdown.Repeat(_config.AutoSaveDelay, ExecuteStorageSaving);
        }
    }

    /// <summary>Writes every dirty model, all in one pass. One that can't be written stays dirty.</summary>
    public void ExecuteStorageSaving() => _tool.Save([.. _modelsContainer.All.Where(static model => model.IsDirty)]);

    public void Dispose()
    {
        _autoSave?.Dispose();
        _intents.OnFocusChanged -= OnFocusChanged;
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            ExecuteStorageSaving();
        }
    }
}
