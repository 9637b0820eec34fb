using System.Text;
using HushPatrol.Engine.Storage;
using Newtonsoft.Json;

namespace HushPatrol.Kit.Data;

/// <summary>
/// Where the models' files lie, and how they are written. Each model has one scrambled file, and beside it the last good
/// copy: the file as it was before the last write. A save pass is written whole to a journal first, so that models changed
/// together are on the disk together. Paths are relative to the data folder.
/// </summary>
public sealed class DataTool(IFileStore files)
{
    public const string Path = "Data/Models/";
    public const string DebugPath = "Debug/Models/";
    public const string ModelDirectoriesPath = "Data/Models";
    public const string ModelDebugDirectoriesPath = "Debug/Models";
    public const string Extension = ".zmv";
    public const string JournalPath = Path + "SavePass.journal";

    public DataSecurity Security { get; } = new();

    public IFileStore Files => files;

    public static string PathOf(Type model) => Path + model.Name + Extension;

    public static string BackupOf(Type model) => PathOf(model) + ".bak";

    public void CreateDirectories() => Attempt("Error creating the save folders: ", () =>
    {
        files.CreateDirectory(ModelDirectoriesPath);
        files.CreateDirectory(ModelDebugDirectoriesPath);
    });

    /// <summary>
    /// Writes the models as one: however the game ends meanwhile, the next launch finds all of them as they were or all
    /// as they are. A failure is logged and leaves a model dirty, to be tried again.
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

    public byte[] Scramble(string json) => Encoding.UTF8.GetBytes(Security.Encrypt(json));

    public string Unscramble(byte[] bytes) => Security.Decrypt(Encoding.UTF8.GetString(bytes));

    /// <summary>Runs file work, and logs the complaint with the reason if the disk refuses it.</summary>
    /// <returns>Whether the work was done.</returns>
    public static bool Attempt(string complaint, Action work)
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
}
