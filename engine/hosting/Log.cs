namespace HushPatrol.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The running application's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Runs someone else's callback: a failure is logged with its stack, and the caller goes on.</summary>
    public static void Guard(Action callback) => Guard(static call => call(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<TState>(Action<TState> callback, TState state)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogLevel level, string message) => Application.Current.Platform.Log.Write(level, message);
}
