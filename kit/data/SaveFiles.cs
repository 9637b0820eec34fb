using System.Text;
using HushPatrol.Engine.Storage;
using Newtonsoft.Json;

namespace HushPatrol.Kit.Data;

/// <summary>
/// One scrambled file for each model, and beside it the last good copy: the file as it was before the last write.
/// </summary>
public sealed class SaveFiles(IFileStore files)
{
    private const string Folder = "Data/Models";
    private const string DebugFolder = "Debug/Models";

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

    /// <summary>A failure is logged and leaves the model dirty.</summary>
    public void Save(ProgressModel model) => Attempt("Error saving data: ", () =>
    {
        var type = model.GetType();
        var json = ModelJson.Write(model);

        // The new content is safely on the disk before the old file is touched.
        var fresh = PathOf(type) + ".new";
        files.Write(fresh, Encoding.UTF8.GetBytes(DataSecurity.Encrypt(json)));
        if (files.Exists(PathOf(type)))
        {
            files.Move(PathOf(type), BackupOf(type));
        }

        files.Move(fresh, PathOf(type));
        model.PutData(json);
    });

    public void Delete(Type type)
    {
        files.Delete(BackupOf(type));
        files.Delete(PathOf(type));
    }

    private static string BackupOf(Type model) => PathOf(model) + ".bak";

    private static void Attempt(string complaint, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error(complaint + exception.Message);
        }
    }

    private ProgressModel? TryRead(Type type, string path)
    {
        try
        {
            return files.Exists(path)
                ? ModelJson.Read(type, DataSecurity.Decrypt(Encoding.UTF8.GetString(files.Read(path))))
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
