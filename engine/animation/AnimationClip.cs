namespace HushPatrol.Engine.Animation;

/// <summary>Keyed local positions, rotations and scales of named objects, and events at given times.</summary>
public sealed class AnimationClip : Asset
{
    [Authored("tracks")] private DataMap? _trackData;
    [Authored("events")] private DataMap? _eventData;

    /// <summary>Seconds.</summary>
    [Authored]
    public float Length { get; private set; }

    [Authored("loop")]
    public bool Loops { get; private set; }

    internal Track[] Tracks { get; private set; } = [];

    /// <summary>In order of time.</summary>
    internal (float Time, string Name)[] Events { get; private set; } = [];

    /// <summary>Reports each object that the clip names and that is not under the root.</summary>
    public void CheckTargets(Transform root, Problems problems)
    {
        foreach (var track in Tracks.Where(track => track.Channel.FindUnder(root) is null))
        {
            problems.Add(track.AuthoredAt, $"{track.Channel.Target}: '{root.SceneObject.Name}' has no such bone or child");
        }
    }

    /// <exception cref="ContentException">A time is out of order or outside the clip.</exception>
    internal float[] ReadTimes(IReadOnlyList<DataEntry> keys)
    {
        var times = keys.Select(key => key.Key.AsFloat()).ToArray();
        for (var i = 0; i < times.Length; i++)
        {
            if (times[i] < 0 || times[i] > Length || (i > 0 && times[i] <= times[i - 1]))
            {
                throw keys[i].Key.Error($"{keys[i].Key.Text}: times must rise from 0 to the clip's length");
            }
        }

        return times;
    }

    /// <summary>For the content check of a component that waits for these events, in this order.</summary>
    public void RequireEvents(Problems problems, params string[] names)
    {
        if (!Events.Select(entry => entry.Name).Where(names.Contains).SequenceEqual(names))
        {
            problems.Add(AuthoredAt, $"events: expected {string.Join(", then ", names)}");
        }
    }

    protected override void OnLoaded(Problems problems)
    {
        if (Length <= 0)
        {
            problems.Add(AuthoredAt, "length: must be above 0");
            return;
        }

        foreach (var entry in _trackData?.Entries ?? [])
        {
            problems.Gather(() => Tracks = [.. Tracks, .. Track.Read(entry, this)]);
        }

        var events = _eventData?.Entries ?? [];
        problems.Gather(() => Events = [.. ReadTimes(events).Zip(events, (time, entry) => (time, entry.Value.AsText()))]);
    }
}
