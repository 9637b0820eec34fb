using System.Globalization;

namespace HushPatrol.Engine.Assets;

/// <summary>
/// An immutable piece of a parsed file. The <c>As</c> readers throw <see cref="ContentException"/> on another shape.
/// </summary>
public abstract class DataNode(SourceLocation location, string? tag)
{
    public SourceLocation Location => location;

    /// <summary>The kind named by a tag, without its exclamation mark.</summary>
    public string? Tag => tag;

    /// <summary>Nothing was written, or "~".</summary>
    public bool IsNull => this is DataScalar { IsPlain: true, Text: "" or "~" or "null" };

    public ContentException Error(string message) => new(new Problem(location, message));

    public DataMap AsMap() => this as DataMap ?? (IsNull ? new DataMap([], location, tag) : throw Error("expected a map"));

    public DataList AsList() => this as DataList ?? (IsNull ? new DataList([], location) : throw Error("expected a list"));

    public string AsText() => (this as DataScalar)?.Text ?? throw Error("expected a single value");

    public float AsFloat() => AsNumber<float>();

    public T AsNumber<T>()
        where T : INumber<T> =>
        T.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"'{AsText()}' is no {typeof(T).Name}");

    public bool AsBool() => bool.TryParse(AsText(), out var value) ? value : throw Error("expected true or false");

    /// <summary>One number stands for every component.</summary>
    public Vector2 AsVector2() => new(AsFloats(2));

    /// <inheritdoc cref="AsVector2"/>
    public Vector3 AsVector3() => new(AsFloats(3));

    /// <inheritdoc cref="AsVector2"/>
    public Vector4 AsVector4() => new(AsFloats(4));

    /// <summary>Euler angles in degrees, or one number for a yaw.</summary>
    public Quaternion AsRotation() => this is DataScalar ? Rotations.Yaw(AsFloat()) : Rotations.Euler(AsVector3());

    private float[] AsFloats(int count) => this switch
    {
        DataScalar => [.. Enumerable.Repeat(AsFloat(), count)],
        DataList list when list.Count == count => [.. list.Select(item => item.AsFloat())],
        _ => throw Error($"expected {count} numbers"),
    };
}
