using System.Text;
using HushPatrol.Engine.Storage;
using Newtonsoft.Json;

namespace HushPatrol.Kit.Data;

/// <summary>
/// One scrambled file for each model, and beside it the last good copy: the file as it was before the last write.
/// A save pass is written whole to a journal first, so that models changed together are on the disk together.
/// </summary>
public sealed class SaveFiles(IFileStore files)
{
    private const string Folder = "Data/Models";
    private const string DebugFolder = "Debug/Models";
    private const string JournalPath = $"{Folder}/SavePass.journal";

    /// <summary>Relative to the data folder.</summary>
    public static string PathOf(Type model) => $"{Folder}/{model.Name}.zmv";

    public void CreateFolders() => Attempt("Error creating the save folders: ", () =>
    {
        files.CreateDirectory(Folder);
        files.CreateDirectory(DebugFolder);
    });

    /// <summary>The model's file, else its last good copy, else its defaults. A damaged file is set aside.</summary>
    public ProgressModel Load(Type type)
    {
        if (TryRead(type, PathOf(type)) is { } model)
        {
            return model;
        }

        var rescued = TryRead(type, BackupOf(type));
        rescued?.MarkAsDirty();
        return rescued ?? ModelJson.CreateDefault(type);
    }

    /// <summary>
    /// Writes the models as one: however the game ends meanwhile, the next launch finds all of them as they were or all
    /// as they are. A failure is logged and leaves a model dirty.
    /// </summary>
    public void Save(IReadOnlyList<ProgressModel> models)
    {
        if (models.Count == 0)
        {
            return;
        }

        List<(ProgressModel Model, string Json)> pass = [.. models.Select(static model => (model, ModelJson.Write(model)))];
        var journal = JsonConvert.SerializeObject(pass.ToDictionary(entry => entry.Model.GetType().Name, entry => entry.Json));
        if (!Attempt("Error saving data: ", () => files.Write(JournalPath, Scramble(journal))))
        {
            return;
        }

        var isWhole = true;
        foreach (var (model, json) in pass)
        {
            isWhole &= Attempt("Error saving data: ", () => Replace(model, json));
        }

        // A journal left behind only repeats what the files hold.
        if (isWhole)
        {
            Attempt("Error saving data: ", () => files.Delete(JournalPath));
        }
    }

    /// <summary>
    /// The models of a save pass that may not have reached their own files, by class name, each dirty so that it is
    /// written again. A journal that can't be read is set aside: the pass that wrote it had not touched a file yet.
    /// </summary>
    public Dictionary<string, ProgressModel> ReadJournal(IReadOnlyList<Type> types)
    {
        Dictionary<string, ProgressModel> models = [];
        try
        {
            if (!files.Exists(JournalPath))
            {
                return models;
            }

            var pass = JsonConvert.DeserializeObject<Dictionary<string, string>>(Unscramble(files.Read(JournalPath)))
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
            Log.Warning($"{JournalPath} can't be read and is set aside: {exception.Message}");
            Attempt("Error setting a save aside: ", () => files.SetAside(JournalPath));
            models.Clear();
        }

        return models;
    }

    public void Delete(Type type)
    {
        files.Delete(BackupOf(type));
        files.Delete(PathOf(type));
    }

    public void DeleteJournal() => files.Delete(JournalPath);

    private static string BackupOf(Type model) => PathOf(model) + ".bak";

    private static byte[] Scramble(string json) => Encoding.UTF8.GetBytes(DataSecurity.Encrypt(json));

    private static string Unscramble(byte[] bytes) => DataSecurity.Decrypt(Encoding.UTF8.GetString(bytes));

    private static bool Attempt(string complaint, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error(complaint + exception.Message);
            return false;
        }
    }

    private void Replace(ProgressModel model, string json)
    {
        var type = model.GetType();

        // The new content is safely on the disk before the old file is touched.
        var fresh = PathOf(type) + ".new";
        files.Write(fresh, Scramble(json));
        if (files.Exists(PathOf(type)))
        {
            files.Move(PathOf(type), BackupOf(type));
        }

        files.Move(fresh, PathOf(type));
        model.PutData(json);
    }

    private ProgressModel? TryRead(Type type, string path)
    {
        try
        {
            return files.Exists(path)
                ? ModelJson.Read(type, Unscramble(files.Read(path)))
                : null;
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Warning($"{path} can't be read and is set aside: {exception.Message}");
            Attempt("Error setting a save aside: ", () => files.SetAside(path));
            return null;
        }
    }
}
