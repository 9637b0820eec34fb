/*
 * Switches the mixer groups back on and plays one authored sound.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using static HushPatrol.Game.Foundation.Audio.AudioService.MixerGroup;

namespace HushPatrol.Game.Debug.Panels;

public sealed class SoundDebug : DebugPanel
{
    [Authored] private SoundType _sound;

    public static void ClearSoundSettings()
    {
        // The groups are listed by hand, so a new one stays untouched until it is named here.
        foreach (var group in new[] { Master, Music, UI, CommonMusic, DialogSounds, SideChange, SFX })
        {
            ServiceLocator.AudioInstaller.AudioService.SetActiveGroup(group, true);
        }
    }

    public void PlaySound() => _sound.Play();
}
