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
