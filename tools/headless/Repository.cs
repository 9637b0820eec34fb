namespace HushPatrol.Tools.Headless;

/// <summary>The checkout that the running tool or test was built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>The sources, not a build's copy of them, so an edit needs no rebuild.</summary>
    public static ResourceFiles Resources { get; } = new(Path.Join(Root, "resources"));

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The tools must run from inside the checkout")
        : File.Exists(Path.Join(folder.FullName, "HushPatrol.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
