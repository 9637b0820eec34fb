using HushPatrol.Engine.Audio;

namespace HushPatrol.Game.Foundation.Audio;

/// <summary>The catalogue of every <see cref="SoundType"/>.</summary>
[Authored]
public sealed class SoundContainer : Asset, ICheckable
{
    public List<Sound> Sounds { get; init; } = [];

    /// <summary>The first record of that type, or none.</summary>
    public SoundInfo? Find(SoundType type)
    {
        foreach (var sound in Sounds)
        {
            if (sound.Type == type)
            {
                return sound.SoundInfo;
            }
        }

        return null;
    }

    public void Check(Problems problems)
    {
        foreach (var type in Enum.GetValues<SoundType>())
        {
            if (type != SoundType.NONE && Find(type) is not { AudioClips.Length: > 0 })
            {
                problems.Add(AuthoredAt, $"{type} has no clip");
            }
        }
    }
}

[Authored]
public sealed class Sound
{
    public SoundType Type { get; init; }
    public SoundInfo SoundInfo { get; init; } = null!;
}

[Authored]
public sealed class SoundInfo
{
    /// <summary>One is drawn for each play.</summary>
    public AudioClip[] AudioClips { get; init; } = null!;

    public VolumeData VolumeData { get; init; } = null!;
    public PitchData PitchData { get; init; } = null!;
    public AudioService.MixerGroup MixerGroup { get; init; }

    /// <summary>Marks a sound of the side-change group for whoever writes the data; the game reads <see cref="MixerGroup"/>.</summary>
    public bool SideEffectSound { get; init; }

    /// <summary>Read for a sound of the side-change group alone.</summary>
    public SideEffectData SideEffectData { get; init; } = new();

    /// <summary>0 is 2D, 1 is 3D.</summary>
    public float SpatialBlend { get; init; }

    public bool Looped { get; init; }
}
