/*
 * Reflects over a type and yields, for each member that authored data may fill, its key, type,
 * setter and whether it must be given. Of caches the result by type; on a miss it creates one
 * instance, which Discover takes through the base types to see which members have no default.
 * KeyOf decides whether a member takes part, and under which key.
 */
using System.Reflection;

namespace HushPatrol.Engine.Assets;

internal sealed record AuthoredMember(string Key, Type Type, bool IsRequired, Action<object, object?> Set);

/// <summary>
/// Knows which members of each type the loader fills. They are filled base class first, fields before properties.
/// </summary>
internal sealed class AuthoredMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, AuthoredMember[]> _byType = [];
    private readonly NullabilityInfoContext _nullability = new();

    /// <summary>
    /// A non-public parameterless constructor will do; a class with no parameterless constructor at
    /// all throws.
    /// </summary>
    public static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    public AuthoredMember[] Of(Type type) =>
        _byType.TryGetValue(type, out var members) ? members : _byType[type] = [.. Discover(type, Create(type))];

    private IEnumerable<AuthoredMember> Discover(Type? type, object defaults)
    {
        if (type is null)
        {
            yield break;
        }

        foreach (var inherited in Discover(type.BaseType, defaults))
        {
            yield return inherited;
        }

        // Derived classes inherit the mark, but each level is asked anew, so an unmarked base of a
        // marked class offers only members that are marked themselves.
        var takesAllPublic = type.IsDefined(typeof(AuthoredAttribute));
        foreach (var field in type.GetFields(Declared))
        {
            if (KeyOf(field, takesAllPublic && field.IsPublic) is { } key)
            {
                var isRequired = field.GetValue(defaults) is null
                    && _nullability.Create(field).ReadState == NullabilityState.NotNull;
                yield return new AuthoredMember(key, field.FieldType, isRequired, field.SetValue);
            }
        }

        foreach (var property in type.GetProperties(Declared))
        {
            if (KeyOf(property, takesAllPublic && property.SetMethod is { IsPublic: true }) is { } key)
            {
                // The getter is called last, so it runs only for readable reference members
                // declared non-null.
                var isRequired = property is { CanRead: true, PropertyType.IsValueType: false }
                    && _nullability.Create(property).ReadState == NullabilityState.NotNull
                    && property.GetValue(defaults) is null;
                yield return new AuthoredMember(key, property.PropertyType, isRequired, property.SetValue);
            }
        }
    }

    private static string? KeyOf(MemberInfo member, bool isImplied)
    {
        var mark = member.GetCustomAttribute<AuthoredAttribute>();
        if (mark is null && (!isImplied || member.Name == nameof(ILocated.AuthoredAt)))
        {
            return null;
        }

        var name = mark?.Key ?? member.Name.TrimStart('_');
        // _walkSpeed and WalkSpeed both become walkSpeed; a key given in the mark has its first
        // letter lowered too.
        return char.ToLowerInvariant(name[0]) + name[1..];
    }
}
