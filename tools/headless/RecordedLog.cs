namespace HushPatrol.Tools.Headless;

public sealed class RecordedLog : ILogSink
{
    /// <summary>Errors that nobody has taken yet.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Warnings and plain lines.</summary>
    public List<string> Notes { get; } = [];

    public void Write(LogLevel level, string message) => (level == LogLevel.Error ? Errors : Notes).Add(message);

    /// <summary>Hands over the errors so far as expected ones, which no longer fail the run.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [.. Errors];
        Errors.Clear();
        return taken;
    }
}
