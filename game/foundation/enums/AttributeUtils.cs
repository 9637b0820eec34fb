using System.Reflection;

namespace HushPatrol.Game.Foundation.Enums;

public static class AttributeUtils
{
    /// <summary>
    /// The one <typeparamref name="T"/> on an enum member, or null. Uses reflection: keep it out of frame steps.
    /// </summary>
    /// <exception cref="AmbiguousMatchException">The member has several.</exception>
    public static T? GetAttribute<T>(this Enum value) where T : Attribute =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<T>(inherit: false);
}
