namespace HushPatrol.Engine.Animation;

internal enum ChannelKind
{
    Position,
    Rotation,
    Scale,
}

/// <summary>One animated property of one object, as four numbers: a quaternion, or a vector and a spare.</summary>
/// <param name="Target">A descendant's name, or "." for the animated object itself.</param>
internal readonly record struct Channel(string Target, ChannelKind Kind)
{
    public Transform? FindUnder(Transform root) => Target == "." ? root : root.FindDescendant(Target);

    public Vector4 Read(Transform transform) => Kind switch
    {
        ChannelKind.Position => transform.LocalPosition.AsVector4(),
        ChannelKind.Rotation => transform.LocalRotation.AsVector4(),
        _ => transform.LocalScale.AsVector4(),
    };

    public void Write(Transform transform, Vector4 value)
    {
        switch (Kind)
        {
            case ChannelKind.Position:
                transform.LocalPosition = value.AsVector3();
                break;
            case ChannelKind.Rotation:
                transform.LocalRotation = value.AsQuaternion();
                break;
            default:
                transform.LocalScale = value.AsVector3();
                break;
        }
    }

    public Vector4 Blend(Vector4 from, Vector4 to, float weight) => Kind == ChannelKind.Rotation
        ? Quaternion.Lerp(from.AsQuaternion(), to.AsQuaternion(), weight).AsVector4()
        : Vector4.Lerp(from, to, weight);
}
