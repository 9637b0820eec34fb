namespace HushPatrol.Engine.Assets;

/// <summary>
/// Marks a field or property that the loader fills; on a class or struct, all its public settable members. The key is
/// the member's name without its leading underscore, in any case. A member of a non-nullable reference type that has
/// no default (<c>= null!</c>) is required.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredAttribute(string? key = null) : Attribute
{
    public string? Key => key;
}

/// <summary>An immutable value with a notation of its own; instances of a template share it.</summary>
public interface IAuthoredValue<TSelf>
    where TSelf : IAuthoredValue<TSelf>
{
    /// <exception cref="ContentException">Made with <see cref="DataNode.Error"/>.</exception>
    static abstract TSelf Read(DataNode node);
}

/// <summary>The loader tells such a record where it was written, for the sake of later complaints.</summary>
public interface ILocated
{
    SourceLocation AuthoredAt { get; set; }
}

/// <summary>An asset or component with rules of its own for the content check. A component is checked dormant, never woken.</summary>
public interface ICheckable
{
    void Check(Problems problems);
}

/// <summary>An asset that stands for an object tree, and may be used wherever a template may.</summary>
public interface IObjectSource
{
    /// <summary>The tree, in the notation of a template file.</summary>
    DataMap Describe();
}
