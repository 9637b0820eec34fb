/*
 * Defines the shots command and runs it: every shot source in the assembly lists its shots, the
 * filter picks some by name, and one shared studio takes them in turn. A shot that throws is
 * reported and counted as failed without stopping the others.
 */
using System.CommandLine;
using HushPatrol.Desktop.Graphics;
using HushPatrol.Desktop.Launch;
using HushPatrol.Desktop.Window;

namespace HushPatrol.Tools.Shots;

public static class ShotsCommand
{
    private static readonly PixelSize UsualSize = new(720, 1280);

    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the PNG files go" };
        var filter = new Argument<string>("filter")
        {
            Description = "Only shots whose name contains this; or the whole path of a template or scene",
            DefaultValueFactory = _ => "",
        };
        var size = LaunchOptions.SizeOption("The screen's size; 720x1280 by default");
        var seconds = new Option<double>("--seconds") { Description = "How long a template runs", DefaultValueFactory = _ => 1 };
        var light = new Option<bool>("--light") { Description = "Draws as the game does without a graphics card" };
        var command = new Command("shots", "Takes pictures with the real renderer") { folder, filter, size, seconds, light };
        command.SetAction(arguments => Run(
            arguments.GetRequiredValue(folder),
            new ShotRequest(arguments.GetRequiredValue(filter), arguments.GetValue(seconds)),
            arguments.GetValue(size) ?? UsualSize,
            arguments.GetValue(light) ? GraphicsQuality.Light : GraphicsQuality.Full));
        return command;
    }

    private static int Run(string folder, ShotRequest request, PixelSize size, GraphicsQuality quality)
    {
        // Listing only creates names and delegates, so filtering comes before any costly work. An
        // empty filter is contained in every name and keeps them all.
        var shots = Sources()
            .SelectMany(source => source.List(request))
            .Where(shot => shot.Name.Contains(request.Filter, StringComparison.OrdinalIgnoreCase))
            .ToList();
        using var studio = new Studio(size, quality);
        // Count does the work here: its predicate takes and saves each shot exactly once.
        var taken = shots.Count(shot => TrySave(shot, studio, Path.Join(folder, shot.Name + ".png")));
        Console.WriteLine($"shots={taken} failed={shots.Count - taken}");
        // Zero needs at least one shot and no failures, so a filter that matches nothing also ends
        // with 1.
        return taken > 0 && taken == shots.Count ? 0 : 1;
    }

    /// <summary>
    /// A new source needs no registration, only a public constructor without parameters; without
    /// one, creating it throws and the whole command fails.
    /// </summary>
    private static IEnumerable<IShotSource> Sources() =>
        from type in typeof(IShotSource).Assembly.GetTypes()
        where type.IsAssignableTo(typeof(IShotSource)) && !type.IsAbstract
        select (IShotSource)Activator.CreateInstance(type)!;

    /// <summary>
    /// Slashes in a shot's name become folders, which SavePng creates.
    /// </summary>
    private static bool TrySave(Shot shot, Studio studio, string file)
    {
        try
        {
            using var picture = shot.Take(studio);
            picture.SavePng(file);
            return true;
        }
        catch (Exception failure)
        {
            // A content problem is told by its message alone; other exceptions are printed whole,
            // with their stack trace.
            Console.Error.WriteLine($"{shot.Name}: {(failure is ContentException ? failure.Message : failure)}");
            return false;
        }
    }
}
