using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>One picture that the shots command can take.</summary>
/// <param name="Name">What filters match, and the file's path below the output folder, without its extension.</param>
public sealed record Shot(string Name, Func<Studio, SKBitmap> Take);

/// <summary>A family of shots. Every implementation in this assembly is found and used.</summary>
public interface IShotSource
{
    /// <summary>
    /// Must be quick: the work belongs in <see cref="Shot.Take"/>, which runs only for the shots that are asked for.
    /// </summary>
    IEnumerable<Shot> List(ShotRequest request);
}

/// <param name="Filter">Part of a shot's name, in any case; empty for all.</param>
/// <param name="Seconds">How long a scene or template runs before its picture is taken.</param>
public sealed record ShotRequest(string Filter, double Seconds);
