/*
 * Holds the game's progress models in memory and keeps them in step with their files.
 * PrepareService fills the container from the journal or the files and must run before the data is
 * used; afterwards the background saver writes dirty models. The whole set can also be exported as
 * one JSON document, replaced from such a document or reset to defaults, with ModelsDataChanged
 * telling listeners that the model objects have been replaced.
 */
using HushPatrol.Engine.Storage;
using HushPatrol.Kit.Hosting;
using Newtonsoft.Json;

namespace HushPatrol.Kit.Data;

public sealed class DataService : IDataService, IDisposable
{
    private readonly ProgressModelsContainer _modelsContainer = new();
    private readonly DataTool _dataTools;
    private readonly DataLoader _dataLoader;
    private readonly DataCleaner _dataCleaner;
    private readonly BackgroundDataSaver _backgroundDataSaver;
    /// <summary>
    /// Files, journal entries and exported records all go by the simple class name, so these names
    /// must be unique, and renaming a class cuts it off from its saved data.
    /// </summary>
    private readonly List<Type> _modelTypes;

    public DataService(DataServiceConfig config, IntentService intents, IFileStore files, IEnumerable<Type> gameTypes)
    {
        _dataTools = new DataTool(files);
        _dataLoader = new DataLoader(_dataTools);
        _dataCleaner = new DataCleaner(_dataTools);
        _backgroundDataSaver = new BackgroundDataSaver(_dataTools, config, intents, _modelsContainer);
        _modelTypes = [.. gameTypes.Where(IsModel)];
    }

    public event Action? ModelsDataChanged;

    public IProgressModelContainer Models => _modelsContainer;

    /// <summary>Loads every model and starts the auto-save.</summary>
    public void PrepareService()
    {
        _dataTools.CreateDirectories();
        var unfinished = _dataLoader.ReadJournal(_modelTypes);
        foreach (var type in _modelTypes)
        {
            // The journal goes first because its pass may have stopped before reaching the model's
            // own file, which would then be older.
            _modelsContainer.Put(unfinished.GetValueOrDefault(type.Name) ?? _dataLoader.Load(type));
        }

        _backgroundDataSaver.Start();
    }

    /// <summary>Writes every dirty model, all in one pass, as the auto-save does.</summary>
    public void ExecuteStorageSaving() => _backgroundDataSaver.ExecuteStorageSaving();

    public string GetSerializedData() => JsonConvert.SerializeObject(new SerializedModelsData(
    [
        .. _modelsContainer.All
            .Where(model => model.GetData().Length > 0)
            .Select(model => new SerializedModel(model.GetType().Name, model.GetData())),
    ]));

    /// <summary>
    /// Every record is parsed before anything is deleted, so a malformed document throws with the
    /// local data untouched. Records of unknown models are skipped, and models the document doesn't
    /// name end up at their defaults.
    /// </summary>
    public void ApplySerializedData(string document)
    {
        var data = JsonConvert.DeserializeObject<SerializedModelsData>(document)
            ?? throw new JsonSerializationException("The document is empty.");
        List<ProgressModel> imported = [];
        foreach (var record in data.SerializedModels ?? [])
        {
            if (_modelTypes.Find(type => type.Name == record?.ModelName) is { } type)
            {
                imported.Add(ModelJson.Read(type, record?.ModelData ?? ""));
            }
        }

        // Kept silent so that listeners hear one event, after the imported models are in place and
        // a save has been tried.
        ClearLocalData(ignoreBroadcastingChangeEvent: true);
        foreach (var model in imported)
        {
            model.MarkAsDirty();
            _modelsContainer.Put(model);
        }

        _backgroundDataSaver.ExecuteStorageSaving();
        ModelsDataChanged?.Invoke();
    }

    public void ClearLocalData(bool ignoreBroadcastingChangeEvent = false)
    {
        _dataCleaner.DeleteJournal();
        foreach (var type in _modelTypes)
        {
            _dataCleaner.Delete(type);
            _modelsContainer.Put(ModelJson.CreateDefault(type));
        }

        if (!ignoreBroadcastingChangeEvent)
        {
            ModelsDataChanged?.Invoke();
        }
    }

    public void Dispose() => _backgroundDataSaver.Dispose();

    /// <summary>
    /// Abstract classes and open generics are left out because they can't be instantiated. The
    /// attribute also counts when inherited, so a subclass of a marked model is a model too.
    /// </summary>
    private static bool IsModel(Type type) =>
        type is { IsAbstract: false, IsGenericTypeDefinition: false, Name: not nameof(ProgressModel) }
        && type.IsDefined(typeof(ProgressModelAttribute), inherit: true);
}
