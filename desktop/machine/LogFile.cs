using System.Text;
using HushPatrol.Desktop.Launch;

namespace HushPatrol.Desktop.Machine;

/// <summary>The log of this run, in the data folder. Errors go to the terminal too. Any thread may write.</summary>
public sealed class LogFile : ILogSink, IDisposable
{
    public const string Name = "game.log";
    public const string FirstFrameNote = "Showed the first frame";

    private readonly Lock _gate = new();
    private readonly FileStream _file;
    private string _last = "";
    private int _repeats;

    /// <exception cref="LaunchException">The file can't be written.</exception>
    public LogFile(string directory)
    {
        var path = Path.Join(directory, Name);
        try
        {
            // Unbuffered, so that the last lines before a crash are there to read.
            _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(
                $"{path} can't be written. Choose another data folder with --data-dir. ({failure.Message})");
        }
    }

    /// <summary>A message that comes again and again, as a fault on every frame does, is written once and then counted.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (message == _last)
            {
                _repeats++;
                return;
            }

            AppendRepeats();
            Append(level, _last = message);
            if (level == LogLevel.Error)
            {
                Console.Error.WriteLine(message);
            }
        }
    }

    public void Dispose()
    {
        AppendRepeats();
        _file.Dispose();
    }

    private void AppendRepeats()
    {
        if (_repeats > 0)
        {
            Append(LogLevel.Info, $"(and {_repeats} more of the same)");
            _repeats = 0;
        }
    }

    private void Append(LogLevel level, string message)
    {
        try
        {
            _file.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level} {message}{Environment.NewLine}"));
        }
        catch (IOException)
        {
            // On a full disk the line is lost, and there is nowhere to say so; the game plays on.
        }
    }
}
