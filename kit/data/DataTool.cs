using System.Text;
using HushPatrol.Engine.Storage;

namespace HushPatrol.Kit.Data;

/// <summary>
/// Where the models' files lie, and how one is written. Each model has one scrambled file, and beside it the last good
/// copy: the file as it was before the last write. Paths are relative to the data folder.
/// </summary>
public sealed class DataTool(IFileStore files)
{
    public const string Path = "Data/Models/";
    public const string DebugPath = "Debug/Models/";
    public const string ModelDirectoriesPath = "Data/Models";
    public const string ModelDebugDirectoriesPath = "Debug/Models";
    public const string Extension = ".zmv";

    public DataSecurity Security { get; } = new();

    public IFileStore Files => files;

    public static string PathOf(Type model) => Path + model.Name + Extension;

    public static string BackupOf(Type model) => PathOf(model) + ".bak";

    public void CreateDirectories() => Attempt("Error creating the save folders: ", () =>
    {
        files.CreateDirectory(ModelDirectoriesPath);
        files.CreateDirectory(ModelDebugDirectoriesPath);
    });

    /// <summary>Writes the model and makes it clean. A failure is logged and leaves it dirty, to be tried again.</summary>
    public void Write(ProgressModel model) => Attempt("Error saving data: ", () =>
    {
        var type = model.GetType();
        var json = ModelJson.Write(model);

        // The new content is safely on the disk before the old file is touched.
        var fresh = PathOf(type) + ".new";
        files.Write(fresh, Encoding.UTF8.GetBytes(Security.Encrypt(json)));
        if (files.Exists(PathOf(type)))
        {
            files.Move(PathOf(type), BackupOf(type));
        }

        files.Move(fresh, PathOf(type));
        model.PutData(json);
    });

    /// <summary>Runs file work, and logs the complaint with the reason if the disk refuses it.</summary>
    public static void Attempt(string complaint, Action work)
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
}
