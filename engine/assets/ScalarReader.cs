/*
 * Reads a data node as a value of a type that has a notation of its own, such as a number, a
 * vector, an enum or a layer mask. TryRead tries the type table first, then the cases that need
 * more than the type itself. It returns false for a type it doesn't handle, so that ValueBinder
 * goes on to lists, assets and records, while bad data for a type it does handle throws. ReadLayer
 * is also called by TemplatePlan, for an object's own layer.
 */
using System.Reflection;

namespace HushPatrol.Engine.Assets;

/// <summary>Reads the immutable values, which every instance of a template can share.</summary>
internal static class ScalarReader
{
    private static readonly Dictionary<Type, Func<DataNode, object>> Readers = new()
    {
        [typeof(string)] = node => node.AsText(),
        [typeof(bool)] = node => node.AsBool(),
        [typeof(char)] = node => node.AsText() is [var letter] ? letter : throw node.Error("expected one character"),
        [typeof(int)] = node => node.AsNumber<int>(),
        [typeof(long)] = node => node.AsNumber<long>(),
        [typeof(float)] = node => node.AsFloat(),
        [typeof(double)] = node => node.AsNumber<double>(),
        [typeof(Vector2)] = node => node.AsVector2(),
        [typeof(Vector3)] = node => node.AsVector3(),
        [typeof(Vector4)] = node => node.AsVector4(),
        [typeof(Quaternion)] = node => node.AsRotation(),
        [typeof(DataNode)] = node => node,
        [typeof(DataScalar)] = node => node as DataScalar ?? throw node.Error("expected a single value"),
        [typeof(DataMap)] = node => node.AsMap(),
        [typeof(DataList)] = node => node.AsList(),
    };

    public static bool TryRead(Type type, DataNode node, AssetLibrary library, out object? value)
    {
        // DoNotWrapExceptions lets a ContentException from a type's own Read come through bare.
        // Wrapped in a TargetInvocationException, it would pass by the catch in ValueBinder.Bind.
        value = Readers.TryGetValue(type, out var read) ? read(node)
            : type.IsEnum ? ReadEnum(type, node)
            : type == typeof(LayerMask) ? ReadMask(node, library)
            : HasOwnNotation(type, node) ? type.GetMethod("Read", [typeof(DataNode)])!
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null)
            : null;
        return value is not null;
    }

    public static int ReadLayer(DataNode node, AssetLibrary library) =>
        library.Project.Layers.TryGetValue(node.AsText(), out var layer)
            ? layer
            : throw node.Error($"there is no layer '{node.AsText()}'");

    // Where an asset is expected, a single value is a resource path.
    private static bool HasOwnNotation(Type type, DataNode node) =>
        !(node is DataScalar && type.IsAssignableTo(typeof(Asset)))
        && type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAuthoredValue<>));

    private static object ReadEnum(Type type, DataNode node)
    {
        var names = Enum.GetNames(type);
        // Hyphens and case don't count, so "top-left" finds TopLeft. Matching against the names
        // before Enum.Parse keeps out what that method would also accept, such as "3" or "A, B".
        var text = node.AsText().Replace("-", "");
        return Array.Find(names, name => name.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } match
            ? Enum.Parse(type, match)
            : throw node.Error($"'{node.AsText()}' is not one of {string.Join(", ", names)}");
    }

    /// <summary>
    /// The fold starts from LayerMask.None, so an empty list gives that.
    /// </summary>
    private static LayerMask ReadMask(DataNode node, AssetLibrary library) => node is DataScalar { Text: "all" }
        ? LayerMask.All
        : node.AsList().Aggregate(LayerMask.None, (mask, item) => mask | LayerMask.Of(ReadLayer(item, library)));
}
