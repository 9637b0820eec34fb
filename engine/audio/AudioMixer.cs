namespace HushPatrol.Engine.Audio;

/// <summary>The live volumes of a tree of named groups. A sound passes through its group and every group above it.</summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, MixerBus> _buses = [];

    public AudioMixer(MixerLayout layout) => Root = Add(layout.Root, parent: null);

    public MixerBus Root { get; }

    /// <exception cref="KeyNotFoundException">The layout has no such group.</exception>
    public MixerBus this[string group] =>
        _buses.GetValueOrDefault(group) ?? throw new KeyNotFoundException($"The mixer has no group [{group}]");

    private MixerBus Add(MixerLayout.Group group, MixerBus? parent)
    {
        var bus = new MixerBus(parent, group.Trim) { Volume = group.Volume };
        _buses.Add(group.Name, bus);
        foreach (var child in group.Groups)
        {
            Add(child, bus);
        }

        return bus;
    }
}
