namespace HushPatrol.Kit.Dialogs;


/// <summary>A dialog class that the settings list. Two entries are equal when they name the same class.</summary>
public record struct DialogInfo
{
    public DialogInfo(Type dialogType) =>
        (Name, TypeFullName, AssemblyName) = (dialogType.Name, dialogType.FullName, dialogType.Assembly.GetName().Name);

    /// <summary>The class's short name, which is also its template's.</summary>
    [Authored]
    public string Name { get; init; }

    [Authored]
    public string? TypeFullName { get; init; }

    [Authored]
    public string? AssemblyName { get; init; }

    /// <summary>Whether its template is loaded at launch, so that the first call shows it at once.</summary>
    [Authored]
    public bool IsPreloaded { get; init; }

    public readonly bool Equals(DialogInfo other) => (TypeFullName, AssemblyName) == (other.TypeFullName, other.AssemblyName);

    public override readonly int GetHashCode() => ((TypeFullName?.GetHashCode() ?? 0) * 397) ^ (AssemblyName?.GetHashCode() ?? 0);

    /// <summary>Logs an error and returns null if the game has no such assembly or class.</summary>
    public readonly Type? GetAgentType()
    {
        var name = AssemblyName;
        var assembly = Application.Current.Assemblies.FirstOrDefault(candidate => candidate.GetName().Name == name);
        var type = string.IsNullOrEmpty(TypeFullName) ? null : assembly?.GetType(TypeFullName);
        if (type is null)
        {
            Log.Error(assembly is null
                ? $"Assembly '{name}' not found"
                : $"Type with full name '{TypeFullName}' doesn't exist within {name}");
        }

        return type;
    }
}
