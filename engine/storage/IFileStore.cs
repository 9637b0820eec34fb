namespace HushPatrol.Engine.Storage;

/// <summary>
/// The user's data folder. Paths are relative to it, with forward slashes. A failure throws what
/// <see cref="FileStoreExtensions.IsFileFailure"/> recognises.
/// </summary>
public interface IFileStore
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Replaces the file in one step: after a crash or a failure it holds either the old bytes or the new.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Creates the file if need be. A crash or a failure may leave only some of the bytes.</summary>
    void Append(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Replaces any file at the destination.</summary>
    void Move(string from, string to);

    /// <summary>Does nothing when there is no such file.</summary>
    void Delete(string path);

    void CreateDirectory(string path);
}
