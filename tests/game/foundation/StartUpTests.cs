/*
 * Follows a launch from the preload scene through the consent question into the first stage, and
 * checks what the next launch remembers. The tests start a whole game, several of them by way of
 * AtConsent, and move it on with simulated time and finger taps. Relaunch starts a second run from
 * what the first one saved. Two tests start elsewhere: one at a prepared place, the other with
 * services only.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Foundation.Scenes;
using HushPatrol.Kit.Consent;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Foundation;

public sealed class StartUpTests
{
    /// <summary>
    /// Asked of the progress service on each read, so the expected scene follows the player's place
    /// and is not a fixed name.
    /// </summary>
    private static string CurrentStageScene =>
        ServiceLocator.ProgressServices.MissionProgressService.ActualMissionData.CurrentSubMissionData.ScenePath;

    [Fact]
    public void ANewPlayerIsAskedOnceAndThenLedIntoTheFirstStage()
    {
        using var game = HeadlessGame.Launch();
        game.Run(3.9);
        Assert.NotNull(game.Find<PreloadScene>());
        Assert.Equal(120, game.Options.Screen.TargetFrameRate);

        // Twenty seconds without an answer must not lead past the loading scene: only consent lets
        // the game go on.
        game.Run(20);
        Assert.NotNull(game.Find<LoadingScene>());
        game.Finger.Tap(game.Get<GdprView>().ButtonNamed("Accept"));
        Assert.Null(game.Find<GdprView>());
        game.Run(1.7);
        Assert.False(game.IsInStage);
        // Together with the check above, this pins the change of scene to between 1.7 and 1.85 s
        // after the tap.
        game.Run(0.15);
        Assert.Equal(CurrentStageScene, game.SceneName);

        using var again = game.Relaunch();
        // Nobody taps in this second run, so reaching a stage proves that the consent was
        // remembered.
        again.RunUntil(() => again.IsInStage);
        var project = Core.Instance.DataService.Models.Resolve<ProjectModel>();
        Assert.True(project.IsPlayerInVersion(again.Application.Assets.Project.Version));
        Assert.False(project.IsDirty);
    }

    [Fact]
    public void TheLinksOpenPagesThatShipWithTheGame()
    {
        using var game = AtConsent();
        game.Finger.Tap(game.Get<GdprView>().ButtonNamed("Terms"));
        game.Finger.Tap(game.Get<GdprView>().ButtonNamed("Privacy"));

        // The links are local files, so reading them fails if a page is missing. Assert.Collection
        // also demands exactly two, in the order they were tapped.
        Assert.Collection(
            game.Options.Device.OpenedLinks.Select(link => File.ReadAllText(link.LocalPath)),
            page => Assert.Contains("Terms of use", page),
            page => Assert.Contains("Privacy policy", page));
    }

    [Fact]
    public void DecliningQuitsAndTheNextLaunchAsksAgain()
    {
        using var game = AtConsent();
        game.Get<GdprView>().GDPR.DeclineGdpr();
        Assert.True(game.Application.IsQuitRequested);

        using var again = game.Relaunch();
        // The counterpart of the remembered consent: a refusal must not count as an answer at the
        // next launch.
        again.RunUntil(() => again.Find<GdprView>() is not null);
    }

    [Theory]
    [InlineData("en", "Loading")]
    [InlineData("fr", "Chargement")]
    public void TheLoadingTextCyclesItsDots(string language, string word)
    {
        using var game = AtConsent(new HeadlessOptions { Device = new VirtualDevice { Language = language } });
        var label = game.Get<LoadingScene>().Transform.FindDescendant("LoadingText")!.SceneObject.Get<Label>();
        game.RunUntil(() => label.Text == word);
        // The bare word has just appeared and the text changes every 0.5 s, so a quarter second
        // puts each sample midway between two changes, where a small drift in timing does no harm.
        game.Run(0.25);

        foreach (var dots in (string[])[".", "..", "...", ""])
        {
            game.Run(0.5);
            Assert.Equal(word + dots, label.Text);
        }
    }

    [Fact]
    public void APreparedSaveStartsAtItsPlace()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(2, 1, 3));

        var place = ServiceLocator.ProgressServices.MissionProgressService.ActualMissionData;
        Assert.Equal(
            (2, 1, 3), (place.CurrentLocationData.Index, place.CurrentMissionConfig.Index, place.CurrentSubMissionData.Index));
        Assert.Equal(CurrentStageScene, game.SceneName);
    }

    [Fact]
    public void ASecondSetOfServicesRemovesItself()
    {
        using var game = HeadlessGame.WithServicesOnly();
        // Kept from before the second set exists, to prove that it neither replaced the first nor
        // took its canvases along when it went.
        var (core, canvases) = (Core.Instance, ServiceLocator.CanvasesHolder);

        var second = game.Instantiate("Services");
        game.RunFrames(2);

        Assert.False(second.Exists());
        Assert.Same(core, Core.Instance);
        Assert.Same(canvases, ServiceLocator.CanvasesHolder);
    }

    /// <summary>
    /// Brings a new game to the open consent dialog and lets it run 0.3 s more before a test uses
    /// it. The caller owns the game and must dispose it.
    /// </summary>
    private static HeadlessGame AtConsent(HeadlessOptions? options = null)
    {
        var game = HeadlessGame.Launch(options);
        game.RunUntil(() => game.Find<GdprView>() is not null);
        game.Run(0.3);
        return game;
    }
}
