using HushPatrol.Engine.Storage;
using HushPatrol.Kit.Hosting;
using Newtonsoft.Json;

namespace HushPatrol.Kit.Data;

public sealed class DataService : IDataService, IDisposable
{
    private readonly ProgressModelsContainer _modelsContainer = new();
    private readonly BackgroundDataSaver _backgroundDataSaver;
    private readonly SaveFiles _files;
    private readonly List<Type> _modelTypes;

    public DataService(DataServiceConfig config, IntentService intents, IFileStore files, IEnumerable<Type> gameTypes)
    {
        _files = new SaveFiles(files);
        _modelTypes = [.. gameTypes.Where(IsModel)];
        _backgroundDataSaver = new BackgroundDataSaver(config, intents, ExecuteStorageSaving);
    }

    public event Action? ModelsDataChanged;

    public IProgressModelContainer Models => _modelsContainer;

    /// <summary>Loads every model and starts the auto-save.</summary>
    public void PrepareService()
    {
        _files.CreateFolders();
        var unfinished = _files.ReadJournal(_modelTypes);
        foreach (var type in _modelTypes)
        {
            _modelsContainer.Put(unfinished.GetValueOrDefault(type.Name) ?? _files.Load(type));
        }

        _backgroundDataSaver.Start();
    }

    /// <summary>Writes every dirty model, all in one step. One that can't be written stays dirty.</summary>
    public void ExecuteStorageSaving() => _files.Save([.. _modelsContainer.All.Where(static model => model.IsDirty)]);

    public string GetSerializedData() => JsonConvert.SerializeObject(new SerializedModelsData(
    [
        .. _modelsContainer.All
            .Where(model => model.GetData().Length > 0)
            .Select(model => new SerializedModel(model.GetType().Name, model.GetData())),
    ]));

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

        ClearLocalData(ignoreBroadcastingChangeEvent: true);
        foreach (var model in imported)
        {
            model.MarkAsDirty();
            _modelsContainer.Put(model);
        }

        ExecuteStorageSaving();
        ModelsDataChanged?.Invoke();
    }

    public void ClearLocalData(bool ignoreBroadcastingChangeEvent = false)
    {
        _files.DeleteJournal();
        foreach (var type in _modelTypes)
        {
            _files.Delete(type);
            _modelsContainer.Put(ModelJson.CreateDefault(type));
        }

        if (!ignoreBroadcastingChangeEvent)
        {
            ModelsDataChanged?.Invoke();
        }
    }

    public void Dispose() => _backgroundDataSaver.Dispose();

    private static bool IsModel(Type type) =>
        type is { IsAbstract: false, IsGenericTypeDefinition: false }
        && type.IsDefined(typeof(ProgressModelAttribute), inherit: true);
}
