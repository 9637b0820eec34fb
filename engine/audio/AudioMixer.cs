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

/// <summary>One group of a running mixer.</summary>
public sealed class MixerBus(MixerBus? parent, float trim)
{
    /// <summary>At this many decibels or fewer a group lets nothing through at all.</summary>
    public const float Silent = -80f;

    /// <summary>Decibels.</summary>
    public float Volume { get; set; }

    /// <summary>What this group and those above it multiply a sound by.</summary>
    public float Gain => Volume <= Silent ? 0f : MathF.Pow(10f, (Volume + trim) / 20f) * (parent?.Gain ?? 1f);

    /// <summary>Tweens <see cref="Volume"/>; the tween's target is this bus.</summary>
    public Tween FadeTo(float decibels, float duration) =>
        Tweener.To(this, static bus => bus.Volume, static (bus, value) => bus.Volume = value, decibels, duration);
}
