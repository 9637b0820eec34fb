namespace HushPatrol.Kit.Data;

/// <summary>Marks a class of the game as saved, in a file of its own. Inherited from <see cref="ProgressModel"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProgressModelAttribute : Attribute;
