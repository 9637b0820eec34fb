using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Kit.Hosting;

public sealed class CoreTests
{
    [Theory]
    [InlineData(2999, 30)]
    [InlineData(3000, 45)]
    [InlineData(4000, 144)]
    public void TheAdaptiveFrameRateFollowsMemory(int megabytes, int rate)
    {
        var screen = new VirtualScreen { RefreshRate = 144 };
        new CoreBootstrapOptions().Apply(screen, new VirtualDevice { MemoryMegabytes = megabytes }, new TweenRunner());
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
        host.RunFrames(3);

        var entry = new DialogInfo(typeof(PreloadedDialog));
        Core.Instance.DialogService.CallDialog(entry.GetAgentType()!);
        Assert.True(Core.Instance.DialogService.HasActiveDialog);
        Assert.Null((entry with { AssemblyName = "Gone" }).GetAgentType());
        Assert.Equal(["Assembly 'Gone' not found"], host.Log.TakeErrors());

        Core.Instance.Dispose();
        Assert.Throws<InvalidOperationException>(() => Core.Instance);
    }

    [Fact]
    public void AServiceThatIsOffSaysSo()
    {
        using var host = Fixture.Host(
            ("VKT Config", "!VantorelCoreKitConfig {dialogsSettings: {isEnabled: true}}"), ("Kit", "CoreBootstrap: {}"));
        host.Application.Start("Kit");

        var error = Assert.Throws<NullReferenceException>(() => Core.Instance.DataService);
        Assert.Equal("Before using HushPatrol.Kit.Data.DataService you must -turn (ON) it in config", error.Message);
    }

    private sealed class PreloadedDialog : DialogView;
}
