namespace HushPatrol.Engine.Audio;

/// <summary>The authored tree of groups that an <see cref="AudioMixer"/> starts from.</summary>
[Authored]
public sealed class MixerLayout : Asset
{
    public Group Root { get; init; } = null!;

    [Authored]
    public sealed class Group
    {
        public string Name { get; init; } = null!;

        /// <summary>Decibels; where the volume that the game controls starts.</summary>
        public float Volume { get; init; }

        /// <summary>Decibels, added to the volume and out of the game's reach.</summary>
        public float Trim { get; init; }

        public Group[] Groups { get; init; } = [];
    }
}
