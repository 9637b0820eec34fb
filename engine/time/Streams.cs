using R3;

namespace HushPatrol.Engine.Time;

/// <summary>
/// The main loop as R3 streams and providers. R3's own defaults mean frames and game time of the running application.
/// </summary>
public static class Streams
{
    public static TimeProvider GameTimeProvider { get; } = new LoopTimeProvider(TimeBase.Game);

    public static Observable<Unit> EveryFrame() => Observable.EveryUpdate(Application.Current.FrameStream);

    public static Observable<Unit> EveryPhysicsStep() => Observable.EveryUpdate(Application.Current.PhysicsStream);

    /// <summary>R3's defaults are process-wide, so they get stateless stand-ins that ask the thread's application.</summary>
    internal static void RouteDefaults()
    {
        ObservableSystem.DefaultTimeProvider = GameTimeProvider;
        ObservableSystem.DefaultFrameProvider = new CurrentFrames();
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    private sealed class CurrentFrames : FrameProvider
    {
        public override long GetFrameCount() => Application.Current.FrameStream.GetFrameCount();

        public override void Register(IFrameRunnerWorkItem callback) => Application.Current.FrameStream.Register(callback);
    }
}
