using System.Text;
using HushPatrol.Engine.Storage;
using HushPatrol.Game.Meta.Analytics;
using Newtonsoft.Json;

namespace HushPatrol.Desktop.Analytics;

/// <summary>Keeps the game's events in the data folder, one JSON object a line. Nothing leaves the machine.</summary>
public sealed class LocalAnalytics : IAppAnalytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>A file that would outgrow this is cut to its newest lines, half as many bytes.</summary>
    public const int MostBytes = 512 * 1024;

    private const byte LineEnd = (byte)'\n';

    private readonly IFileStore _files;
    private readonly StringBuilder _buffer = new();
    private bool _isQuitting;

    /// <summary>Known only while the file is known to end in a whole line.</summary>
    private int? _fileSize;

    public LocalAnalytics(Application application)
    {
        _files = application.Platform.Files;
        application.Quitting += () =>
        {
            _isQuitting = true;
            Flush();
        };
    }

    public AppAnalyticsSettings? Settings { get; private set; }
    public bool IsSessionPaused { get; private set; } = true;

    public void Activate(AppAnalyticsSettings settings) => Settings = settings;

    public void SetUserProfileId(string userId) => Settings = Settings is null ? null : Settings with { UserProfileId = userId };

    public void SetSessionPaused(bool isPaused) => IsSessionPaused = isPaused;

    public void Report(string eventName, EventParameters parameters)
    {
        _buffer.Append(ToLine(eventName, parameters)).Append((char)LineEnd);
        if (_isQuitting)
        {
            Flush();
        }
    }

    /// <summary>Events that can't be written are dropped, with a warning.</summary>
    public void Flush()
    {
        if (_buffer.Length == 0)
        {
            return;
        }

        try
        {
            Write(Encoding.UTF8.GetBytes(_buffer.ToString()));
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            _fileSize = null;
            Log.Warning($"{FileName} can't be written: {failure.Message}");
        }

        _buffer.Clear();
    }

    private static ReadOnlySpan<byte> NewestLines(ReadOnlySpan<byte> lines, int mostBytes)
    {
        var tail = lines[^mostBytes..];
        return tail[(tail.IndexOf(LineEnd) + 1)..];
    }

    /// <summary>Writes nothing, but makes the first real event as quick as the rest. Any thread may call it.</summary>
    internal static void WarmUp() => ToLine("", new EventParameters { ["text"] = "", ["number"] = 0 });

    private static string ToLine(string eventName, EventParameters parameters) =>
        JsonConvert.SerializeObject(new { @event = eventName, parameters });

    private void Write(byte[] lines)
    {
        if (_fileSize + lines.Length <= MostBytes)
        {
            _files.Append(FileName, lines);
            _fileSize += lines.Length;
            return;
        }

        // A crash or a full disk may have left half a line at the end.
        ReadOnlySpan<byte> old = _files.Exists(FileName) ? _files.Read(FileName) : [];
        ReadOnlySpan<byte> all = [.. old[..(old.LastIndexOf(LineEnd) + 1)], .. lines];
        var kept = all.Length > MostBytes ? NewestLines(all, MostBytes / 2) : all;
        _files.Write(FileName, kept);
        _fileSize = kept.Length;
    }
}
