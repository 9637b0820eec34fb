using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace HushPatrol.Tests.Engine.Physics;

public sealed class BrawlTests
{
    /// <summary>A digest of where everything is after ten seconds. The test assembly prints it when run as a program.</summary>
    public static string Outcome()
    {
        using var brawl = new Brawl();
        brawl.Run(600);
        return Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(brawl.Positions))));
    }

    [Fact]
    public void TheSameSeedGivesTheSamePositionsAgainAndInAnotherProcess()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BrawlTests).Assembly.Location]) { RedirectStandardOutput = true };
        using var other = Process.Start(start)!;

        var outcome = Outcome();

        Assert.Equal(outcome, Outcome());
        Assert.Equal(outcome, other.StandardOutput.ReadToEnd().Trim());
    }

    [Fact]
    public void ALongRunKeepsEverythingInTheYardWithoutAllocatingPerStep()
    {
        using var brawl = new Brawl();
        brawl.Run(60 * 60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        brawl.Run(300);
        brawl.Surface.Rebuild();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A position that is not a number fails the comparison too.
        Assert.All(brawl.Positions, position => Assert.True(MathF.Abs(position.X) < 6.1f && position.Y is > -0.1f and < 6));

        // One object a step would come to 6000 bytes; the solver's own pools still grow now and then.
        Assert.InRange(allocated, 0, 3000);
    }
}
