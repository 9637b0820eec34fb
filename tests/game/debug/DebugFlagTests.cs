/*
 * Runs a services-only headless game for two frames and checks that its world holds no debug panel
 * or frame-rate display, not even an inactive one.
 */
using HushPatrol.Game.Debug;
using HushPatrol.Game.Debug.Utilities;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Debug;

public sealed class DebugFlagTests
{
    [Fact]
    public void APlayerGetsNoTools()
    {
        using var game = HeadlessGame.WithServicesOnly();
        game.RunFrames(2);
        Assert.Empty(game.Application.World.FindAll<DebugPanel>(includeInactive: true));
        Assert.Empty(game.Application.World.FindAll<FPSDisplay>(includeInactive: true));
    }
}
