using HushPatrol.Engine.Storage;
using Newtonsoft.Json;

namespace HushPatrol.Kit.Data;

/// <summary>Reads the models' files, and the journal of a save pass that may not have finished.</summary>
public sealed class DataLoader(DataTool tool)
{
    /// <summary>The model's file, else its last good copy, else its defaults. A damaged file is set aside.</summary>
    public ProgressModel Load(Type type)
    {
        if (TryRead(type, DataTool.PathOf(type)) is { } model)
        {
            return model;
        }

        // Rescued content is written again at the next pass, so that the damaged file does not stay the newest.
        var rescued = TryRead(type, DataTool.BackupOf(type));
        rescued?.MarkAsDirty();
        return rescued ?? ModelJson.CreateDefault(type);
    }

    /// <summary>
    /// The models of a save pass that may not have reached their own files, by class name, each dirty so that it is
    /// written again. A journal that can't be read is set aside: the pass that wrote it had not touched a file yet.
    /// </summary>
    public Dictionary<string, ProgressModel> ReadJournal(IReadOnlyList<Type> types)
    {
        var files = tool.Files;
        Dictionary<string, ProgressModel> models = [];
        try
        {
            if (!files.Exists(DataTool.JournalPath))
            {
                return models;
            }

            var journal = tool.Unscramble(files.Read(DataTool.JournalPath));
            var pass = JsonConvert.DeserializeObject<Dictionary<string, string>>(journal)
                ?? throw new JsonSerializationException("The journal is empty.");
            foreach (var type in types)
            {
                if (pass.TryGetValue(type.Name, out var json))
                {
                    var model = ModelJson.Read(type, json);
                    model.MarkAsDirty();
                    models[type.Name] = model;
                }
            }
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Warning($"{DataTool.JournalPath} can't be read and is set aside: {exception.Message}");
            DataTool.Attempt("Error setting a save aside: ", () => files.SetAside(DataTool.JournalPath));
            models.Clear();
        }

        return models;
    }

    private ProgressModel? TryRead(Type type, string path)
    {
        var files = tool.Files;
        try
        {
            return files.Exists(path) ? ModelJson.Read(type, tool.Unscramble(files.Read(path))) : null;
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Warning($"{path} can't be read and is set aside: {exception.Message}");
            DataTool.Attempt("Error setting a save aside: ", () => files.SetAside(path));
            return null;
        }
    }
}
