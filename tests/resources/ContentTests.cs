using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Resources;

public sealed class ContentTests
{
    [Fact]
    public void EveryResourceLoadsAndPassesItsChecks()
    {
        using var host = new HeadlessHost();

        var problems = ContentCheck.Run(host.Application.Assets).All;

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
