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
        new CoreBootstrapOptions().Apply(screen, new VirtualDevice { MemoryMegabytes = megabytes });
        Assert.Equal(rate, screen.TargetFrameRate);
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
}
