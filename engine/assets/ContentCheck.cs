namespace HushPatrol.Engine.Assets;

public static class ContentCheck
{
    /// <summary>Loads every resource through the real loader, then lets each <see cref="ICheckable"/> have its say.</summary>
    public static Problems Run(AssetLibrary library, Func<string, bool>? includes = null)
    {
        var problems = new Problems();
        foreach (var path in library.Files.Paths.Where(includes ?? (_ => true)))
        {
            problems.Gather(() => Check(library, path, problems));
        }

        return problems;
    }

    private static void Check(AssetLibrary library, string path, Problems problems)
    {
        // An incomplete template is checked as part of those that complete it.
        if (library.Files.Find(path) is { IsYaml: true } file && TemplateParameters.IsIncomplete(file.Root))
        {
            return;
        }

        var asset = library.Load<Asset>(path);
        (asset as ICheckable)?.Check(problems);
        if (asset is Template or IObjectSource)
        {
            var root = library.Load<Template>(path).Prototype;
            root.FindAllInChildren<ICheckable>(includeInactive: true).ForEach(component => component.Check(problems));
        }
    }
}
