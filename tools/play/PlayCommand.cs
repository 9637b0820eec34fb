/*
 * Defines the command line of the "play" command and runs it. Create declares the options and
 * binds them to Run, which checks the scene, picks a spectator, launches the game and hands it to
 * a PlaySession. The result becomes the exit code: 0 for a run that succeeds, 1 for a missing
 * scene, a content failure, a stall or a logged error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using HushPatrol.Desktop.Sound;
using HushPatrol.Desktop.Window;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play.Reports;

namespace HushPatrol.Tools.Play;

public static class PlayCommand
{
    private static readonly PixelSize FilmFrameSize = new(288, 512);

    public static Command Create()
    {
        var seed = new Option<ulong>("--seed") { Description = "The game's seed", DefaultValueFactory = _ => 1 };
        var stage = PlaceOption("Start on a save at this place of the road-map");
        var stages = new Option<int?>("--stages") { Description = "Stop after this many; by default, once round the campaign" };
        var style = new Option<PlayStyle>("--style") { Description = "Sneak, or run straight at every guard" };
        var scene = new Option<string?>("--scene") { Description = "Play this stage file by itself, such as Stages/Academy/1" };
        var weapon = new Option<WeaponName?>("--weapon") { Description = "Start a later stage with this", HelpName = "NAME" };
        var level = new Option<int?>("--level") { Description = "Start with the policeman at this level" };
        var film = new Option<string?>("--film") { Description = "Save a contact sheet of each stage here", HelpName = "DIR" };
        var window = new Option<bool>("--window") { Description = "Watch it play, in real time" };
        var trace = new Option<bool>("--trace") { Description = "Print each decision and each hit taken" };
        var command = new Command("play", "Plays the game by pointer input, and fails on a stall or a logged error")
        {
            seed, stage, stages, style, scene, weapon, level, film, window, trace,
        };
        // The values are read only when the command is invoked, and the number that Run returns is
        // the command's exit code.
        command.SetAction(arguments => Run(
            new PlayOptions
            {
                Seed = arguments.GetValue(seed),
                Place = arguments.GetValue(stage),
                Stages = arguments.GetValue(stages),
                Style = arguments.GetValue(style),
                Scene = arguments.GetValue(scene),
                Weapon = arguments.GetValue(weapon),
                Level = arguments.GetValue(level),
                Traces = arguments.GetValue(trace),
            },
            arguments.GetValue(film),
            arguments.GetValue(window)));
        return command;
    }

    public static Option<RoadmapPlace?> PlaceOption(string description) =>
        new("--stage") { Description = description, HelpName = "L.M.S", CustomParser = ParsePlace };

    /// <summary>
    /// Accepts exactly three indexes of zero or more, so "2.1.0" gives location 2, mission 1, stage
    /// 0.
    /// </summary>
    private static RoadmapPlace? ParsePlace(ArgumentResult result)
    {
        // A part that is no number becomes -1, so the one pattern below turns away words,
        // negatives and a wrong count alike: "2.x.0" becomes 2, -1, 0 and fails, and "2.1" fails
        // for its length.
        var indexes = result.Tokens[0].Value.Split('.').Select(part => int.TryParse(part, out var index) ? index : -1).ToArray();
        if (indexes is [>= 0, >= 0, >= 0])
        {
            return new RoadmapPlace(indexes[0], indexes[1], indexes[2]);
        }

        // The added error makes the parse fail, so this null isn't mistaken for an option that was
        // left out.
        result.AddError("--stage takes three indexes, such as 2.1.0");
        return null;
    }

    private static int Run(PlayOptions options, string? filmFolder, bool showsWindow)
    {
        // Checked before a window, a film or a game is opened, so a mistyped scene ends with a
        // plain message.
        if (options.Scene is { } scene && Repository.Resources.Find(scene) is null)
        {
            Console.Error.WriteLine($"There is no resources/{scene}.yaml");
            return 1;
        }

        using ISpectator? spectator =
            filmFolder is not null ? new Film(filmFolder, FilmFrameSize) : showsWindow ? new LiveWindow() : null;
        // A run that is watched is heard too.
        using var speakers = showsWindow ? SpeakerSink.TryOpen() : null;
        // The spectator has to exist before the game, since the game's screen takes its size. A
        // film wins over a window when both are asked for, though the speakers still follow the
        // window option.
        var screen = spectator is null ? new VirtualScreen() : new VirtualScreen { Size = spectator.ScreenSize.ToVector() };
        try
        {
            // Both the launch and the play are inside the try, so a ContentException from either
            // prints its message and gives 1; other exceptions pass through.
            var game = options.Launch(new HeadlessOptions { Screen = screen, AudioSink = speakers });
            return new PlaySession(game, options, Console.Out, spectator).Run() ? 0 : 1;
        }
        catch (ContentException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
