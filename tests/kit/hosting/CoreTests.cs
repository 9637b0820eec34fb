/*
 * Starts the kit from small config and scene fixtures and checks what the bootstrap leaves behind:
 * the frame rate, the services reachable through Core.Instance, the dialog canvas and the active
 * scene. Apart from the frame rate test, which applies its options to virtual devices directly,
 * each test starts a host on a scene holding a CoreBootstrap and then reads global state such as
 * Core.Instance and SceneLoader.Current. Hosts are therefore disposed at the end of their test.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Kit.Hosting;

public sealed class CoreTests
{
    /// <summary>
    /// Memory matters to ADAPTIVE: 2999 MB gives 30, 3999 gives 45, and 4000 gives the screen's own
    /// 144. EQUALS takes 144 even at 2000 MB.
    /// </summary>
    [Theory]
    [InlineData(TargetFrameRateType.ADAPTIVE, 2999, 30)]
    [InlineData(TargetFrameRateType.ADAPTIVE, 3999, 45)]
    [InlineData(TargetFrameRateType.ADAPTIVE, 4000, 144)]
    [InlineData(TargetFrameRateType.EQUALS, 2000, 144)]
    [InlineData(TargetFrameRateType.CONSTANT, 2000, 60)]
    [InlineData(TargetFrameRateType.UNLIMITED, 2000, -1)]
    [InlineData((TargetFrameRateType)9, 2000, 25)]
    public void TheFrameRateFollowsItsTypeAndTheMemory(TargetFrameRateType type, int megabytes, int rate)
    {
        // The rate starts at 25, a value that no type sets, so the row with the undefined type 9
        // shows that Apply then leaves the rate alone.
        var screen = new VirtualScreen { RefreshRate = 144, TargetFrameRate = 25 };
        new CoreBootstrapOptions { FrameRateType = type }
            .Apply(screen, new VirtualDevice { MemoryMegabytes = megabytes }, new TweenRunner());
        Assert.Equal(rate, screen.TargetFrameRate);
    }

    [Fact]
    public void APreloadedDialogShowsAtOnceAndItsEntryFindsItsClass()
    {
        using var host = Fixture.Host(
            ("VKT Config", """
                !VantorelCoreKitConfig
                dialogsSettings: {isEnabled: true, activeDialogs: [{name: PreloadedDialog, isPreloaded: true}]}
                """),
            ("Dialogs/PreloadedDialog", "{rect: {}, PreloadedDialog: {}}"),
            ("Kit", "CoreBootstrap: {}"));
        host.Application.Start("Kit");
        // These frames let the preload finish, so that the call below can open the dialog without
        // another frame.
        host.RunFrames(3);

        var entry = new DialogInfo(typeof(PreloadedDialog));
        var dialogs = Core.Instance.DialogService;
        dialogs.CallDialog(entry.GetAgentType()!);
        Assert.True(dialogs.HasActiveDialog);

        // Its first hide lets the template go, so the next call waits for a load.
        dialogs.CloseAllDialogs();
        dialogs.CallDialog(typeof(PreloadedDialog));
        Assert.False(dialogs.HasActiveDialog);
        host.RunFrames(2);
        Assert.True(dialogs.HasActiveDialog);
        // An unknown assembly yields null and one logged error instead of an exception. Comparing
        // the whole list also shows that nothing earlier in the test logged an error.
        Assert.Null((entry with { AssemblyName = "Gone" }).GetAgentType());
        Assert.Equal(["Assembly 'Gone' not found"], host.Log.TakeErrors());

        Core.Instance.Dispose();
        Assert.Throws<InvalidOperationException>(() => Core.Instance);
    }

    [Fact]
    public void AServiceThatIsOffSaysSo()
    {
        // The config sets up dialogs only, so asking for the data service must throw with a
        // message naming the service to turn on.
        using var host = Fixture.Host(
            ("VKT Config", "!VantorelCoreKitConfig {dialogsSettings: {isEnabled: true}}"), ("Kit", "CoreBootstrap: {}"));
        host.Application.Start("Kit");

        var error = Assert.Throws<NullReferenceException>(() => Core.Instance.DataService);
        Assert.Equal("Before using HushPatrol.Kit.Data.DataService you must -turn (ON) it in config", error.Message);
    }

    /// <summary>
    /// The canvas is 720 wide. With resizing on, 1080x2400 needs 720 * 2400 / 1080 = 1600. For
    /// 1536x2048 the same sum gives 960, so the height stays at its floor of 1280. With resizing
    /// off it is 1280 even on the tall screen.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, true, 1600)]
    [InlineData(1536, 2048, true, 1280)]
    [InlineData(1080, 2400, false, 1280)]
    public void TheDialogCanvasGrowsOnATallScreenAndKeepsItsConfiguredMode(int width, int height, bool resize, int canvasHeight)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Screen = new VirtualScreen { Size = new(width, height) },
            Fixtures =
            [
                ("VKT Config", $$"""
                    !VantorelCoreKitConfig
                    dialogsSettings: {isEnabled: true, resizeOnSceneChanged: {{resize.ToString().ToLowerInvariant()}},
                      renderMode: ScreenOverlay, dialogSortingOrder: 40}
                    """),
                ("Kit", "CoreBootstrap: {}"),
                ("Next", "{}"),
            ],
        });
        host.Application.Start("Kit");
        var canvas = host.Application.World.FindAll<Canvas>().Single(canvas => canvas.SceneObject.Name == "DialogCanvas");
        Assert.Equal(new Vector2(720, canvasHeight), canvas.SceneObject.Get<CanvasScaler>().ReferenceResolution);
        Assert.Equal((RenderMode.ScreenOverlay, 40), (canvas.Mode, canvas.SortingOrder));

        // A mode changed at run time lasts until the next scene load, which restores the
        // configured one. The row with resizing off shows that this does not depend on resizing.
        Core.Instance.DialogService.ChangeRenderMode(RenderMode.World);
        Assert.Equal(RenderMode.World, canvas.Mode);
        SceneLoader.Current.Load("Next");
        host.RunFrames(2);
        Assert.Equal(RenderMode.ScreenOverlay, canvas.Mode);
    }

    [Theory]
    [InlineData("Second", "First")]
    [InlineData("First", "First")]
    [InlineData("Unlisted", "Unlisted")]
    public void AGameStartedAwayFromTheFirstSceneGoesBackToItOnceTheKitIsReady(string start, string active)
    {
        // First heads the scene list, so a start in Second ends there. First sets the flag as well
        // and must simply stay. Unlisted is not in the list and leaves the flag unset, so it stays
        // active.
        using var host = Fixture.Host(
            ("Project", "!ProjectSettings {version: 1.0.0, scenes: [First, Second], layers: {Default: 0}, languages: [en]}"),
            ("Physics", "!PhysicsSettings {matrix: []}"),
            ("VKT Config", "!VantorelCoreKitConfig {dialogsSettings: {isEnabled: true}}"),
            ("First", "CoreBootstrap: {loadFromInitialScene: true}"),
            ("Second", "CoreBootstrap: {loadFromInitialScene: true}"),
            ("Unlisted", "CoreBootstrap: {}"));
        host.Application.Start(start);
        host.RunFrames(2);
        Assert.Equal(active, SceneLoader.Current.ActiveName);
    }

    /// <summary>
    /// The name has to match the config entry, the template's path and the component key inside it.
    /// </summary>
    private sealed class PreloadedDialog : DialogView;
}
