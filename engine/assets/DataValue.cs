namespace HushPatrol.Engine.Assets;

/// <summary>A finished value that an <see cref="IObjectSource"/> hands to a field as it is.</summary>
public sealed class DataValue(object value, SourceLocation location) : DataNode(location, null)
{
    public object Value => value;
}
