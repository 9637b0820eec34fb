namespace HushPatrol.Engine.Assets;

/// <summary>
/// The files under the resources folder, by resource path: relative, with forward slashes and no extension.
/// Each is parsed when first asked for. Applications and threads may share it.
/// </summary>
public sealed class ResourceFiles
{
    private readonly Dictionary<string, ResourceFile> _files;

    public ResourceFiles(string folder)
    {
        Folder = folder;
        _files = [];
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (Path.GetExtension(name) is ".yaml" or ".svg")
            {
                Add(name, () => File.ReadAllText(file));
            }
        }
    }

    private ResourceFiles(ResourceFiles original) => (Folder, _files) = (original.Folder, new(original._files));

    public string Folder { get; }

    public IEnumerable<string> Paths => _files.Keys.Order(StringComparer.Ordinal);

    /// <summary>These files with more YAML files, given as text, laid over them.</summary>
    public ResourceFiles With(params IEnumerable<(string Path, string Yaml)> files)
    {
        var result = new ResourceFiles(this);
        foreach (var (path, yaml) in files)
        {
            result.Add(path + ".yaml", () => yaml);
        }

        return result;
    }

    public ResourceFile? Find(string path) => _files.GetValueOrDefault(path);

    /// <summary>Frees the parsed form of every file, which takes some twenty times the room of its text.</summary>
    public void ForgetParsed()
    {
        foreach (var file in _files.Values)
        {
            file.ForgetParsed();
        }
    }

    private void Add(string name, Func<string> read) => _files[Path.ChangeExtension(name, null)] = new ResourceFile(name, read);
}
