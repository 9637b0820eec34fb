/*
 * Checks what MoveTo reports about a walking agent: its arrival callback, the value it emits and
 * its completion. Each test builds the navigation surface over a small floor, starts a walk and
 * lets simulated time pass. Events are appended to one string that is compared whole, so their
 * order and number count as well.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Game.Foundation.Helpers;
using R3;

namespace HushPatrol.Tests.Game.Foundation;

public sealed class MoveToTests
{
    /// <summary>
    /// The box is 1 thick and centred at -0.5, so its top lies at height 0, and it reaches 5 units
    /// from the middle on each side.
    /// </summary>
    private const string Floor = """
        NavigationSurface: {}
        children:
          Ground: {layer: Ground, BoxCollider: {center: [0, -0.5, 0], size: [10, 1, 10]}}
          Walker: {NavigationAgent: {}}
        """;

    /// <summary>
    /// Target 30 lies far beyond the edge at 5: the agent stays at 0, yet arrival is still told
    /// before completion. A destroyed agent completes without arriving.
    /// </summary>
    [Theory]
    [InlineData(3, false, 3, "arrived done")]
    [InlineData(30, false, 0, "arrived done")]
    [InlineData(3, true, 0, "done")]
    public void AWalkEndsAtItsTargetOrWhereItCannotGoOn(float targetZ, bool isDestroyed, float endZ, string events)
    {
        using var host = Fixture.Host(("Floor", Floor));
        var floor = host.Instantiate("Floor");
        floor.Get<NavigationSurface>().Rebuild();
        var agent = floor.FindInChildren<NavigationAgent>()!;
        var told = "";

        agent.MoveTo(new Vector3(0, 0, targetZ), () => told += "arrived ").Subscribe(_ => { }, _ => told += "done");
        if (isDestroyed)
        {
            agent.SceneObject.Destroy();
        }

        host.Run(3);
        Assert.Equal(events, told);
        Assert.Equal(endZ, agent.Transform.Position.Z, 0.11);
    }

    // How a guard walks his rounds: the walk that has just ended is let go inside its own callback, which sets out again.
    [Fact]
    public void AWalkThatIsLetGoOnArrivalTellsNothingMoreAndTheNextOneRunsItsCourse()
    {
        using var host = Fixture.Host(("Floor", Floor));
        var floor = host.Instantiate("Floor");
        floor.Get<NavigationSurface>().Rebuild();
        var agent = floor.FindInChildren<NavigationAgent>()!;
        var told = "";
        IDisposable? walk = null;

        void Walk(float z, string name, Action? next) =>
            walk = agent.MoveTo(new Vector3(0, 0, z), () =>
            {
                told += $"{name} arrived, ";
                // Must come before next, which stores the following walk in the same variable; the
                // other way round, the new walk would be disposed. The variable is filled only
                // when Subscribe returns, so this relies on arrival coming later, during host.Run.
                walk!.Dispose();
                next?.Invoke();
            }).Subscribe(arrived => told += arrived ? $"{name} there, " : "", _ => told += $"{name} done, ");

        Walk(2, "first", () => Walk(-2, "second", null));
        host.Run(4);
        // Neither "there" nor "done" appears, because each subscription is disposed in its
        // callback, before the value and the completion could reach it.
        Assert.Equal("first arrived, second arrived, ", told);
        Assert.Equal(-2, agent.Transform.Position.Z, 0.11);
    }
}
