using HushPatrol.Engine.Storage;

namespace HushPatrol.Tools.Headless;

/// <summary>A data folder that costs no disk time, and whose disk can be made full.</summary>
public sealed class MemoryFileStore : IFileStore
{
    public const string FullMessage = "No space left on device";

    public Dictionary<string, byte[]> Contents { get; } = [];
    public bool IsFull { get; set; }
    public bool Exists(string path) => Contents.ContainsKey(path);

    public byte[] Read(string path) => Contents.GetValueOrDefault(path) ?? throw new FileNotFoundException(path);

    public void Write(string path, ReadOnlySpan<byte> bytes) =>
        Contents[path] = IsFull ? throw new IOException(FullMessage) : bytes.ToArray();

    public void Append(string path, ReadOnlySpan<byte> bytes) => Write(path, [.. Contents.GetValueOrDefault(path, []), .. bytes]);

    public void Move(string from, string to)
    {
        Contents[to] = Read(from);
        Contents.Remove(from);
    }

    public void Delete(string path) => Contents.Remove(path);

    /// <summary>Another data folder that holds what this one does now, as a game killed at this moment leaves it.</summary>
    public MemoryFileStore Copy()
    {
        var copy = new MemoryFileStore();
        foreach (var (path, bytes) in Contents)
        {
            copy.Contents[path] = bytes;
        }

        return copy;
    }

    public void CreateDirectory(string path)
    {
    }
}
