using HushPatrol.Engine.Storage;
using System.Text;
using Newtonsoft.Json;

namespace HushPatrol.Kit.Data;

/// <summary>Reads the models' files.</summary>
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

    private ProgressModel? TryRead(Type type, string path)
    {
        var files = tool.Files;
        try
        {
            return files.Exists(path)
                ? ModelJson.Read(type, tool.Security.Decrypt(Encoding.UTF8.GetString(files.Read(path))))
                : null;
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Warning($"{path} can't be read and is set aside: {exception.Message}");
            DataTool.Attempt("Error setting a save aside: ", () => files.SetAside(path));
            return null;
        }
    }
}
