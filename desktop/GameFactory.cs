using System.Reflection;
using HushPatrol.Desktop.Ads;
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
        return application;
    }
}
