/*
 * Declares the options of the command and plays one MonkeyRun for each seed, in turn. A fault ends
 * only its own run: it is printed and counted, and the next seed still plays. The exit code is 0
 * when no seed failed, otherwise 1.
 */
using System.CommandLine;

namespace HushPatrol.Tools.Monkey;

public static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<ulong>("--seed") { Description = "The first seed", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds to play in turn", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "Of game time, a seed", DefaultValueFactory = _ => 10 };
        var trace = new Option<bool>("--trace") { Description = "Print each prank" };
        var command = new Command("monkey", "Plays the game as roughly as it can, and prints the seed and frame of each fault")
        {
            seed, seeds, minutes, trace,
        };
        command.SetAction(arguments =>
            Run(arguments.GetValue(seed), arguments.GetValue(seeds), arguments.GetValue(minutes), arguments.GetValue(trace)));
        return command;
    }

    private static int Run(ulong first, int seeds, double minutes, bool traces)
    {
        // One instance serves all the runs, each of which has it write a start into its own files.
        var saves = new StartingSaves();
        var failed = 0;
        for (var i = 0; i < seeds; i++)
        {
            // Seeds count up from the first: --seed 5 --seeds 3 plays 5, 6 and 7.
            var run = new MonkeyRun(first + (ulong)i, saves, traces ? Console.Out : TextWriter.Null);
            var fault = run.Play(minutes);
            failed += fault is null ? 0 : 1;
            Console.WriteLine(fault is null ? $"ok {run}" : $"FAULT {run}: {fault}");
        }

        Console.WriteLine($"seeds={seeds} failed={failed}");
        return failed == 0 ? 0 : 1;
    }
}
