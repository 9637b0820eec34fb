namespace HushPatrol.Engine.Storage;

public static class FileStoreExtensions
{
    public static bool IsFileFailure(this Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Moves an unreadable file to a free name beside it, where it can still be rescued by hand.</summary>
    public static void SetAside(this IFileStore files, string path)
    {
        var aside = $"{path}.unreadable";
        for (var attempt = 2; files.Exists(aside); attempt++)
        {
            aside = $"{path}.unreadable{attempt}";
        }

        files.Move(path, aside);
    }
}
