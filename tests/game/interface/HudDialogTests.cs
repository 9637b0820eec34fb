/*
 * Drives the finish dialog and the settings dialog with a simulated finger, from a save placed on
 * one fixed stage. The helpers prepare that save, launch the game and call up a dialog through the
 * dialog service; the tests then tap buttons and let time pass. To prove that something was
 * stored, a test disposes of the game and launches another with the same options, whose files
 * carry the save over. The service locator is static, so reads made after the relaunch go to the
 * new game.
 */
using HushPatrol.Desktop.Ads;
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Interface.Settings;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Interface;

/// <summary>The finish dialog and the settings.</summary>
public sealed class HudDialogTests
{
    private static readonly RoadmapPlace TargetStage = new(2, 1, 4);

    /// <summary>
    /// Looked up afresh at each read, so the same property serves the game before and after a
    /// relaunch.
    /// </summary>
    private static long Tokens => ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.POLICE_TOKENS);

    [Theory]
    [InlineData(0.3, 0)]
    [InlineData(1.2, 1)]
    [InlineData(3, 1)]
    public void TheTargetsRewardIsPaidOnceWheneverTheGameQuits(double secondsUntilQuit, int expectedContinues)
    {
        using var game = Launch();
        var mission = ServiceLocator.ProgressServices.MissionProgressService.ActualMissionData.CurrentMissionConfig.MissionConfig;
        // Taken before the dialog opens, so the expected sum holds the reward exactly once,
        // whenever the dialog pays it.
        var (expected, continues) = (Tokens + mission.GetTargetsConfig().TargetRewardResourceCount, 0);
        var button = Open(game, new FinishLevelDialogArgs { IsWin = true, ContinueAction = () => continues++ })
            .ButtonNamed("Continue");

        game.Finger.Tap(button);
        // The second tap must neither pay nor continue again.
        game.Finger.Tap(button);
        game.Run(secondsUntilQuit);
        // At 0.3 s the dialog is still active and has not continued; by 1.2 s it has done both.
        // The reward must survive a quit at either moment.
        Assert.Equal((expectedContinues, expectedContinues == 0), (continues, FinishLevelDialog.IsFinishDialogActive));

        // Ending the game here, ahead of its using, makes the relaunch read what was stored by the
        // quit.
        game.Dispose();
        using var relaunched = HeadlessGame.WithServicesOnly(game.Options);
        Assert.Equal(expected, Tokens);
    }

    [Theory]
    [InlineData("watched", "rebirth")]
    [InlineData("abandoned", "lose")]
    [InlineData("broken", "lose")]
    [InlineData("missing", "lose")]
    public void GivingUpWaitsUntilAVideoHasComeToNothing(string video, string expected)
    {
        using var game = Launch();
        var choices = new List<string>();
        var dialog = Open(game, new FinishLevelDialogArgs
        {
            RebirthAction = () => choices.Add("rebirth"),
            LoseAction = () => choices.Add("lose"),
        });
        // The place is noted while the dialog stands open, so that the later tap lands on this
        // point of the screen whatever lies there by then.
        var giveUp = dialog.ButtonNamed("GiveUp").Transform.Position.AsVector2();
        (game.Adverts.HasAdverts, game.Adverts.FailsToShow) = (video != "missing", video == "broken");

        game.Finger.Tap(dialog.ButtonNamed("Rebirth"));
        if (video == "abandoned")
        {
            game.Run(2);
            game.CloseAdvert();
        }

        // On the very frame that the video goes, which is before a watched one has paid.
        game.RunUntil(() => game.Find<HouseAdView>() is null);
        // After a watched video this tap must lose to the rebirth that is still to come. After the
        // other three it must count, or the player would be stuck in the dialog.
        game.Finger.Tap(giveUp);
        game.Run(1);

        // Exactly one action may run, so a rebirth followed by a loss fails here as well.
        Assert.Equal([expected], choices);
        Assert.Equal((false, false), (dialog.Exists(), ServiceLocator.AdsService.IsRewardedPending));
    }

    [Fact]
    public void SettingsAreKeptAndTheLanguagesGoRound()
    {
        using var game = Launch();
        var dialog = OpenSettings(game);
        // One tap on each switch turns it from on to off, which is what the relaunched game is
        // asked about below.
        foreach (var toggle in dialog.SceneObject.FindAllInChildren<SettingsSwitch>())
        {
            game.Finger.Tap(toggle.ButtonNamed("Toggle"));
        }

        // The game starts in English. Previous steps back to French, the first Next returns to
        // English and the second goes on to German.
        foreach (var (button, language) in new[] { ("Previous", "fr"), ("Next", "en"), ("Next", "de") })
        {
            game.Finger.Tap(dialog.ButtonNamed(button));
            Assert.Equal(language, Localization.Current.CurrentLanguageCode);
        }

        game.Finger.Tap(dialog.ButtonNamed("Close"));
        // The dialog must be gone within half a second of the tap.
        game.RunUntil(() => !dialog.Exists(), 0.5);
        game.Dispose();

        using var relaunched = HeadlessGame.WithServicesOnly(game.Options);
        var volume = ServiceLocator.AudioInstaller.AudioService.GetGroupVolume(AudioService.MixerGroup.Master);
        Assert.Equal((0f, false, false), (volume, VibrationsUtility.IsOn, PerformanceUtility.IsShadowsOn));
        // The icons are checked in a newly opened dialog, which shows that the switches are drawn
        // from the stored settings and not just left as they were tapped.
        Assert.All(
            OpenSettings(relaunched).SceneObject.FindAllInChildren<SettingsSwitch>(),
            toggle => Assert.EndsWith("-off", toggle.Transform.FindDescendant("Icon")!.SceneObject.Get<Image>().Sprite!.Path));
    }

    [Theory]
    [InlineData("en", 720, 1280)]
    [InlineData("de", 720, 1600)]
    [InlineData("fr", 960, 1280)]
    public void NoTextIsCutOffOrOffTheScreen(string language, int width, int height)
    {
        using var game = Launch(new HeadlessOptions
        {
            Device = new VirtualDevice { Language = language },
            Screen = new VirtualScreen { Size = new Vector2(width, height) },
        });
        // The main canvas, both forms of the finish dialog and the settings are all put up
        // together, so one pass over the labels covers them.
        ServiceLocator.CanvasesHolder.MainCanvasController.ShowInstantCanvasStuff();
        Open(game, new FinishLevelDialogArgs { IsWin = true });
        Open(game, new FinishLevelDialogArgs());
        OpenSettings(game);

        // The interface's origin is the middle of the screen: an interface 720 wide runs from -360
        // to 360.
        var screen = Rect.FromSize(-game.Application.Ui.Size / 2, game.Application.Ui.Size);
        Assert.All(game.Application.World.FindAll<Label>(), label =>
        {
            var area = label.RectTransform.ScreenRect();
            Assert.True(!label.IsCutOff && screen.Contains(area.Min) && screen.Contains(area.Max), label.Text);
        });
    }

    private static HeadlessGame Launch(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        // The save must be in the files before the launch, which reads it.
        options.Files.PrepareSave(TargetStage.ToModel());
        return HeadlessGame.WithServicesOnly(options);
    }

    private static FinishLevelDialog Open(HeadlessGame game, FinishLevelDialogArgs args)
    {
        Core.Instance.DialogService.CallDialog(typeof(FinishLevelDialog), args);
        var dialog = game.WaitForDialog<FinishLevelDialog>();
        // Two more seconds let the dialog settle before a test taps or measures it.
        game.Run(2);
        return dialog;
    }

    private static SettingsDialog OpenSettings(HeadlessGame game)
    {
        Core.Instance.DialogService.CallDialog(typeof(SettingsDialog));
        return game.WaitForDialog<SettingsDialog>();
    }
}
