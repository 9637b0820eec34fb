using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

internal static class AssetFiles
{
    /// <summary>The paths of the YAML files whose root has that tag; null finds templates and scenes.</summary>
    public static IEnumerable<string> Tagged(string? tag) => Repository.Resources.Paths.Where(path => HasTag(path, tag));

    public static IEnumerable<IGrouping<string, string>> ByFolder(this IEnumerable<string> paths) =>
        paths.GroupBy(path => path[..Math.Max(0, path.LastIndexOf('/'))]);

    /// <summary>
    /// Reads the first line instead of parsing, which is quicker, and lets a broken file spoil no shot but its own.
    /// </summary>
    private static bool HasTag(string path, string? tag)
    {
        if (Repository.Resources.Find(path) is not { IsYaml: true } file)
        {
            return false;
        }

        var firstLine = file.ReadText().Split('\n').FirstOrDefault(line => line is not ([] or ['#', ..])) ?? "";
        return (firstLine is ['!', .. var rest] ? rest.Split(' ')[0] : null) == tag;
    }
}
