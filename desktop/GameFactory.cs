/*
 * Builds an Application from the kit, game and desktop assemblies, with the caller's extra ones
 * after them, then hands it the desktop's services. The application has to exist first, because
 * LocalAnalytics takes its file store from it and subscribes to its Quitting event.
 */
using System.Reflection;
using HushPatrol.Desktop.Ads;
using HushPatrol.Desktop.Analytics;
using HushPatrol.Desktop.Graphics;
using HushPatrol.Game.Debug.Utilities;
using HushPatrol.Game.Meta.Analytics;
using HushPatrol.Kit.Ads;

namespace HushPatrol.Desktop;

/// <summary>Puts the game together. The window, the tools and the tests all get their application from here.</summary>
public static class GameFactory
{
    public static Application Create(Platform platform, params IEnumerable<Assembly> extraAssemblies)
    {
        Assembly[] assemblies = [Assembly.Load("HushPatrol.Kit"), Assembly.Load("HushPatrol.Game"), typeof(GameFactory).Assembly];
        var application = new Application(platform, [.. assemblies, .. extraAssemblies]);
        application.Provide<IAdProvider>(new HouseAdProvider());
        application.Provide<IAppAnalytics>(new LocalAnalytics(application));
        application.Provide<IScreenCapture>(new ScreenCapture(platform.Files));
        // One object answers for both interfaces, so state set through either is held in the same
        // place.
        var metrics = new OfflineMetrics();
        application.Provide<ISocialEvents>(metrics);
        application.Provide<ISecondaryAnalytics>(metrics);
        return application;
    }
}
