namespace HushPatrol.Desktop.Launch;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = ".lock";

    private readonly FileStream _held;

    /// <summary>Creates the folder where needed.</summary>
    /// <exception cref="LaunchException">The folder can't be written, or another copy holds it.</exception>
    public DataFolderLock(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            _held = Hold(directory);

            // An old lock file may open in a folder that takes no new files, and every save is a new file.
            File.Create(Path.Combine(directory, FileName + ".probe"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _held?.Dispose();
            throw new LaunchException(
                $"The data folder {directory} can't be written. Choose another with --data-dir. ({failure.Message})");
        }
    }

    public void Dispose() => _held.Dispose();

    private static FileStream Hold(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new LaunchException(
                $"Another copy of the game is using {directory}. Close it, or choose another folder with --data-dir.");
        }
    }
}
