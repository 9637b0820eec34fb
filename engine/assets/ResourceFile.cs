namespace HushPatrol.Engine.Assets;

public sealed class ResourceFile(string name, Func<string> read)
{
    private DataNode? _root;

    /// <summary>The path with its extension, as errors give it.</summary>
    public string Name => name;

    public bool IsYaml => name.EndsWith(".yaml", StringComparison.Ordinal);

    /// <exception cref="ContentException">The file is not valid YAML.</exception>
    public DataNode Root => _root ??= new YamlReader(name, read()).ReadDocument();

    public string ReadText() => read();

    internal void ForgetParsed() => _root = null;
}
