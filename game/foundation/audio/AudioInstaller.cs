/*
 * Install, which ServiceLocator calls as it wakes, makes the mixer, the player and then the
 * service, which takes both. It also prepares the clips and listens for scene loads, each of which
 * looks for the camera that OnFrame follows. The stored master volume is applied on the first
 * frame.
 */
using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Cameras;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Foundation.Audio;

/// <summary>Builds the game's audio, and keeps its own object, which carries the listener, at the main camera.</summary>
public sealed class AudioInstaller : Component, IFrameStep
{
    [Authored] private readonly MixerLayout _audioMixer = null!;
    [Authored] private readonly SoundContainer _soundContainer = null!;
    [Authored] private readonly Transform _sourceParent = null!;

    private AudioService? _service;
    private SoundPlayer? _soundPlayer;
    private CameraBrain? _target;

    /// <summary>
    /// Throws until Install has run, so a wrong order of calls shows at once.
    /// </summary>
    public AudioService AudioService => _service ?? throw NotInstalled();
    public SoundPlayer SoundPlayer => _soundPlayer ?? throw NotInstalled();

    public AudioInstaller Install()
    {
        var mixer = new AudioMixer(_audioMixer);
        AudioSystem.Current.Mixer = mixer;
        _soundPlayer = new SoundPlayer(_soundContainer, _sourceParent, Core.Instance.SignalBusService);
        _service = new AudioService(mixer, _soundPlayer, Core.Instance.DialogService);
        SceneLoader.Current.SceneLoaded += FindCamera;
        foreach (var clip in _soundContainer.Sounds.SelectMany(sound => sound.SoundInfo.AudioClips))
        {
            AudioSystem.Current.Prepare(clip);
        }

        return this;
    }

    void IFrameStep.OnFrame()
    {
        // Without a camera, as before the first scene load or after its scene has gone, the object
        // stays where it was.
        if (_target.Exists())
        {
            Transform.Position = _target.Transform.Position;
        }
    }

    protected override void OnFirstFrame() => _service?.InitializeMixerGroups();

    /// <summary>
    /// Install may never have run: a second ServiceLocator destroys itself before installing, which
    /// leaves the service null.
    /// </summary>
    protected override void OnDestroy()
    {
        SceneLoader.Current.SceneLoaded -= FindCamera;
        _service?.Dispose();
    }

    private static InvalidOperationException NotInstalled() => new("The audio has not been installed");

    private void FindCamera() => _target = Application.Current.World.FindAll<CameraBrain>().FirstOrDefault();
}
