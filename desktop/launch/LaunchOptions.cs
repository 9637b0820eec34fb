/*
 * Turns the command line into a LaunchOptions and passes it to the launch delegate, which runs
 * inside the parser's own action. Validators and the custom parser report bad values as parse
 * errors, and any such error keeps that action from running. Otherwise the delegate's result comes
 * back through Invoke as the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using HushPatrol.Desktop.Window;

namespace HushPatrol.Desktop.Launch;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions(string DataDirectory, PixelSize? Size, int Seed, bool IsDebug)
{
    /// <summary>
    /// Runs <paramref name="launch"/> and returns its exit code; for a bad argument, prints the usage and returns 1.
    /// </summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> launch)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "Where saves, preferences and logs are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => UsersDataDirectory(),
        };
        var size = SizeOption("The window's size. By default the largest 9:16 that suits the desktop.");
        var seed = new Option<int?>("--seed") { Description = "Makes chance repeat from run to run.", HelpName = "N" };
        var debug = new Option<bool>("--debug") { Description = "Offers the cheat menu." };
        var command = new RootCommand("Hush Patrol, a stealth-action game.") { dataDirectory, size, seed, debug };

        // Left to itself the parser would take a mistyped flag for the folder's name, and create that folder.
        dataDirectory.Validators.Add(result =>
        {
            // A folder whose name does start with a dash has to be given with a path, such as
            // ./-saves.
            if (result.Tokens is [{ Value: "" or ['-', ..] }])
            {
                result.AddError("--data-dir needs a folder.");
            }
        });
        // The seed is nullable so that --seed 0 counts as given; only a missing one is drawn at
        // random.
        command.SetAction(parsed => launch(new LaunchOptions(
            parsed.GetRequiredValue(dataDirectory),
            parsed.GetValue(size),
            parsed.GetValue(seed) ?? Random.Shared.Next(),
            parsed.GetValue(debug))));
        return command.Parse(arguments).Invoke();
    }

    public static Option<PixelSize?> SizeOption(string description) =>
        new("--size") { Description = description, HelpName = "WxH", CustomParser = ParseSize };

    private static PixelSize? ParseSize(ArgumentResult result)
    {
        var size = PixelSize.Parse(result.Tokens[0].Value);
        // A null without an error would pass for no size given, and the game would start at the
        // default one.
        if (size is null)
        {
            result.AddError(
                $"--size needs two numbers from {PixelSize.MinimumSide} to {PixelSize.MaximumSide}, such as 540x960.");
        }

        return size;
    }

    /// <summary>
    /// DoNotVerify gives the path even where the folder doesn't exist yet. Without it the first
    /// part would come back empty, and the data would land under the working directory.
    /// </summary>
    private static string UsersDataDirectory() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "HushPatrol");
}
