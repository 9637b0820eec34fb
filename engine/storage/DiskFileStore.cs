/*
 * Keeps files on disk under one root folder, against which each path is resolved.
 */
namespace HushPatrol.Engine.Storage;

public sealed class DiskFileStore(string root) : IFileStore
{
    public bool Exists(string path) => File.Exists(Full(path));

    public byte[] Read(string path) => File.ReadAllBytes(Full(path));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = Full(path + ".tmp");
        Directory.CreateDirectory(Path.GetDirectoryName(temporary)!);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            // The bytes must reach the disk before the rename, or a crash could leave the new name
            // on incomplete content.
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, Full(path), overwrite: true);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes) => File.AppendAllBytes(Full(path), bytes);

    public void Move(string from, string to) => File.Move(Full(from), Full(to), overwrite: true);

    public void Delete(string path)
    {
        // File.Delete ignores a missing file but throws for a missing folder.
        if (Exists(path))
        {
            File.Delete(Full(path));
        }
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(Full(path));

    /// <summary>
    /// Unlike Path.Combine, Join keeps the root even when the path starts with a slash.
    /// </summary>
    private string Full(string path) => Path.Join(root, path);
}
