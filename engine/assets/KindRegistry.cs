using System.Reflection;

namespace HushPatrol.Engine.Assets;

/// <summary>Finds the class that a tag or component key names. Part of its namespace may be written before it.</summary>
internal sealed class KindRegistry(IEnumerable<Assembly> assemblies)
{
    private readonly ILookup<string, Type> _types = assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsAbstract && !type.IsGenericTypeDefinition)
        .ToLookup(type => type.Name);

    /// <summary>Of several classes with one name, that of the last assembly wins.</summary>
    public Type Resolve(string kind, Type expected, DataNode at) =>
        _types[kind[(kind.LastIndexOf('.') + 1)..]].LastOrDefault(type =>
            expected.IsAssignableFrom(type) && type.FullName!.Replace('+', '.').EndsWith(kind, StringComparison.Ordinal))
        ?? throw at.Error($"'{kind}' is no known kind of {expected.Name}");
}
