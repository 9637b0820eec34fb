/*
 * Turns one property of an object's clip entry into keys on a spline, and samples it as a
 * position, scale or rotation quaternion. Read settles the easing that the entry's properties
 * share, then makes a Track for each; the constructor picks the channel, reads times and values
 * and builds the spline. Rotations come in two notations: angles stay angles until they are
 * sampled, while orientations become quaternions at once.
 */
namespace HushPatrol.Engine.Animation;

/// <summary>A clip's keys for one channel.</summary>
internal sealed class Track
{
    private const string EaseKey = "ease";

    private readonly KeySpline _spline;
    /// <summary>
    /// Held as angles, keys of 0 and 360 differ and can make a full turn; as quaternions they would
    /// be one rotation.
    /// </summary>
    private readonly bool _holdsAngles;

    private Track(DataScalar target, DataEntry property, bool isSmooth, AnimationClip clip)
    {
        var kind = property.Key.Text switch
        {
            "position" => ChannelKind.Position,
            "rotation" or "orientation" => ChannelKind.Rotation,
            "scale" => ChannelKind.Scale,
            var other => throw property.Key.Error(
                $"{other}: unknown key; a track has position, rotation, orientation, scale, ease"),
        };
        Channel = new Channel(target.Text, kind);
        AuthoredAt = target.Location;
        _holdsAngles = property.Key.Text == "rotation";

        var keys = property.Value.AsMap().Entries;
        // A property with nothing after it reads as an empty map, so it is refused here.
        var times = keys.Count > 0 ? clip.ReadTimes(keys) : throw property.Key.Error($"{property.Key.Text}: there are no keys");
        var values = kind != ChannelKind.Rotation ? [.. keys.Select(key => key.Value.AsVector3().AsVector4())]
            : _holdsAngles ? [.. keys.Select(key => ReadAngles(key.Value).AsVector4())]
            : ReadOrientations(keys);
        _spline = new KeySpline(times, values, isSmooth, clip.Loops);
    }

    public Channel Channel { get; }
    public SourceLocation AuthoredAt { get; }

    /// <summary>Reads one object's entry of a clip: a track for each property in it.</summary>
    /// <exception cref="ContentException">The entry is malformed.</exception>
    public static IEnumerable<Track> Read(DataEntry entry, AnimationClip clip)
    {
        var properties = entry.Value.AsMap();
        var isSmooth = properties[EaseKey]?.AsText() switch
        {
            null or "smooth" => true,
            "linear" => false,
            _ => throw properties[EaseKey]!.Error("ease: expected smooth or linear"),
        };
        // Select is lazy: a malformed track throws only when the result is enumerated, and each
        // enumeration builds new tracks.
        return properties.Without(EaseKey).Entries.Select(property => new Track(entry.Key, property, isSmooth, clip));
    }

    public Vector4 Sample(float time)
    {
        var value = _spline.Sample(time);
        // An interpolated quaternion need not have unit length: halfway between (1, 0, 0, 0) and
        // (0, 1, 0, 0) it is about 0.71.
        return Channel.Kind != ChannelKind.Rotation ? value
            : _holdsAngles ? Rotations.Euler(value.AsVector3()).AsVector4()
            : Vector4.Normalize(value);
    }

    private static Vector3 ReadAngles(DataNode node) => node is DataScalar ? new Vector3(0, node.AsFloat(), 0) : node.AsVector3();

    private static Vector4[] ReadOrientations(IReadOnlyList<DataEntry> keys)
    {
        var values = keys.Select(key => key.Value.AsRotation().AsVector4()).ToArray();
        // Each key is compared with its neighbour as already adjusted, so a flip carries on down
        // the list.
        for (var i = 1; i < values.Length; i++)
        {
            // A quaternion and its negation are the same rotation; the nearer one gives the shorter way.
            values[i] = Vector4.Dot(values[i - 1], values[i]) < 0 ? -values[i] : values[i];
        }

        return values;
    }
}
