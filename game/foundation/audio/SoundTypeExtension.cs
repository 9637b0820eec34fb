namespace HushPatrol.Game.Foundation.Audio;

public static class SoundTypeExtension
{
    /// <summary>Plays the sound as the catalogue has it, from a place in the world or else from the listener.</summary>
    public static void Play(this SoundType type, Transform? at = null) =>
        ServiceLocator.AudioInstaller.SoundPlayer.PlaySoundByType(type, sourceParent: at);
}
