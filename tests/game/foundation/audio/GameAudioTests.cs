/*
 * Checks sounds from the request to the mixer: reuse of sources, delays, saved volume, ducking,
 * dialogs, music and the summed output. Tests start a game with services only, ask SoundPlayer or
 * another part of the game for a sound, and read the sources and group volumes from AudioSystem.
 * The static shortcuts look up the running game's services on each read, so they are used only
 * while a game is up. Delays and fades advance with game.Run.
 */
using HushPatrol.Engine.Audio;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tests.Engine.Audio;
using HushPatrol.Tools.Headless;
using static HushPatrol.Game.Foundation.Audio.AudioService;

namespace HushPatrol.Tests.Game.Foundation.Audio;

public sealed class GameAudioTests
{
    private static SoundPlayer Player => ServiceLocator.AudioInstaller.SoundPlayer;
    private static AudioService Service => ServiceLocator.AudioInstaller.AudioService;
    private static IReadOnlyList<AudioSource> Playing => AudioSystem.Current.Playing;

    [Fact]
    public void AFreeSourceIsReusedAndTakesOnTheSoundItNowPlays()
    {
        using var game = HeadlessGame.WithServicesOnly();
        // NONE must not take a source: three requests leave two playing.
        Player.PlaySoundByType(SoundType.NONE);
        Player.PlaySoundByType(SoundType.UI_BUTTON_CLICK);
        Player.PlaySoundByType(SoundType.UI_BUTTON_CLICK);
        Assert.Equal(2, Playing.Count);
        var first = Playing[0];
        Assert.Equal((0f, "UI"), (first.SpatialBlend, first.Output));

        game.Run(0.5);
        Core.Instance.SignalBusService.Fire(new LevelClearingSignal());
        Player.PlaySoundByType(SoundType.ENEMY_DEATH, volume: 0.7f, pitch: 1.5f);

        // Both click sources have stopped by now. The new sound takes over the first, and
        // Assert.Single shows that the other stays idle.
        Assert.Same(first, Assert.Single(Playing));
        // Blend and output were 0 and "UI" before, so a reused source must take every setting from
        // its new sound.
        Assert.Equal((1f, "SFX", 0.7f, 1.5f), (first.SpatialBlend, first.Output, first.Volume, first.Pitch));
    }

    [Fact]
    public void ADelayedSoundWaitsForGameTimeAndIsDroppedWithItsParent()
    {
        using var game = HeadlessGame.WithServicesOnly();
        var (barrel, crate) = (SceneObject.Create("Barrel"), SceneObject.Create("Crate"));
        // With game time stopped, the second run below is twice the delay and still starts
        // nothing.
        GameTime.Scale = 0;
        Player.PlaySoundByType(SoundType.EXPLOSION, delay: 0.5f, sourceParent: barrel.Transform);
        Player.PlaySoundByType(SoundType.EXPLOSION, delay: 0.5f, sourceParent: crate.Transform);
        crate.Destroy();
        game.Run(1);
        Assert.Empty(Playing);

        GameTime.Scale = 1;
        game.Run(0.6);
        // The source sits on the parent's own object. The crate was destroyed while its sound was
        // waiting, so only the barrel is heard.
        Assert.Same(barrel, Assert.Single(Playing).SceneObject);
    }

    /// <summary>
    /// The volume is held to 0..1 and spread evenly over -80 to 10 decibels: 0.5 gives -80 + 0.5 *
    /// 90 = -35, and 2 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -35f)]
    [InlineData(2f, 10f)]
    public void TheMasterVolumeSurvivesALaunch(float volume, float decibels)
    {
        var options = new HeadlessOptions();
        using (HeadlessGame.WithServicesOnly(options))
        {
            Service.SetGroupVolume(MixerGroup.Master, volume);
            Assert.Equal(decibels, Decibels(MixerGroup.Master));
        }

        // The same options object goes to both games, and the first is disposed before the second
        // starts. The volume comes back as it was set, 2 included; only the decibels are limited.
        using var again = HeadlessGame.WithServicesOnly(options);
        Assert.Equal((volume, decibels), (Service.GetGroupVolume(MixerGroup.Master), Decibels(MixerGroup.Master)));
    }

    [Fact]
    public void AFanfareDucksMusicAndEffectsAndGivesThemBackEvenWhenAnotherCutsIn()
    {
        using var game = HeadlessGame.WithServicesOnly();
        // Depth and duration come from the sound's own settings, so the test keeps up when those
        // are tuned.
        var duck = game.Application.Assets.Load<SoundContainer>("Audio/SoundContainer")
            .Find(SoundType.TARGET_ELIMINATED)!.SideEffectData;

        Player.PlaySoundByType(SoundType.TARGET_ELIMINATED);
        game.Run(duck.ConstantSideTime / 2);
        // The range of 90 decibels makes each percent worth 0.9, so a duck of 50 percent would
        // read 10 - 45 = -35. Half the constant time falls while the duck is held.
        Assert.Equal(10f - 0.9f * duck.ConstantSidePercent, Decibels(MixerGroup.CommonMusic), 0.5f);
        Assert.Equal(Decibels(MixerGroup.CommonMusic), Decibels(MixerGroup.CommonSFX));

        // Starts while the groups are still ducked; they must return to the full 10, not to the
        // lowered level found at this moment.
        Player.PlaySoundByType(SoundType.DOUBLE_KILL);
        game.Run(1);
        Assert.Equal((10f, 10f), (Decibels(MixerGroup.CommonMusic), Decibels(MixerGroup.CommonSFX)));
    }

    [Fact]
    public void ADialogOpensWithItsSound()
    {
        // The dialog's type lives in this test assembly, which must be listed for the fixture to
        // find it.
        var options = new HeadlessOptions
        {
            Fixtures = [("Dialogs/ChimingDialog", "{rect: {}, CanvasGroup: {}, ChimingDialog: {}}")],
            Assemblies = [typeof(ChimingDialog).Assembly],
        };
        using var game = HeadlessGame.WithServicesOnly(options);

        Core.Instance.DialogService.CallDialog(typeof(ChimingDialog));
        game.RunUntil(() => Playing.Count > 0, seconds: 1);

        Assert.Equal("Sounds/Interface/DialogOpens", Assert.Single(Playing).Clip!.Path);
    }

    [Fact]
    public void TheThemeStartsOnceAndTheAmbienceLeavesWithItsStage()
    {
        var stage = ("Stage", "{template: Audio/Ambience, with: {place: Docks}}");
        using var game = HeadlessGame.WithServicesOnly(new HeadlessOptions { Fixtures = [stage] });
        ServiceLocator.MainMusicSource.Init();
        var theme = Assert.Single(Playing);
        var ambience = game.Instantiate("Stage").Get<AudioSource>();
        game.Run(1);
        var halfway = theme.Volume;
        Assert.True(ambience is { IsPlaying: true, Volume: > 0 });

        ServiceLocator.MainMusicSource.Init();
        Core.Instance.SignalBusService.Fire(new LevelClearingSignal());
        game.Run(1.1);

        // The fade is even, so twice the volume at 1 s is reached at about 2 s. Had the second
        // Init started it over, the theme would be only slightly above halfway.
        Assert.Equal(2 * halfway, theme.Volume, 0.02f);
        Assert.Equal(0, ambience.Volume);
    }

    [Fact]
    public void EverySoundAtOnceStaysBelowFullScaleAndIsSilentWhenSwitchedOff()
    {
        var speaker = new Speaker();
        using var game = HeadlessGame.WithServicesOnly(new HeadlessOptions { AudioSink = speaker });
        Array.ForEach(Enum.GetValues<SoundType>(), type => Player.PlaySoundByType(type));
        // Counts distinct clips, so it must be updated when a sound with a new clip is added.
        Assert.Equal(46, Playing.Select(source => source.Clip).Distinct().Count());
        // Clips become ready in their own time; listening sooner could miss some and measure too
        // low a peak.
        Playing.ToList().ForEach(source => Speaker.WaitUntilReady(source.Clip!));
        game.RunFrames();
        // The lower bound proves that something is really heard, the upper that the sum stays
        // short of full scale at 1.
        Assert.InRange(Speaker.Peak(speaker.Listen(0.3)), 0.5f, 0.98f);

        Service.SetActiveGroup(MixerGroup.Master, false);
        game.RunFrames();
        Assert.Equal(Vector2.Zero, speaker.Level());
    }

    /// <summary>
    /// Mixer groups are looked up by the enum member's name, so the two must be spelled alike.
    /// </summary>
    private static float Decibels(MixerGroup group) => AudioSystem.Current.Mixer![group.ToString()].Volume;

    /// <summary>
    /// Adds nothing to DialogView, so the opening sound has to come from the shared dialog code.
    /// </summary>
    public sealed class ChimingDialog : DialogView;
}
