/*
 * Puts GameCheck on the command line: it prints the problems found and a line of totals, and exits
 * with 0 if there were none and 1 otherwise.
 */
using System.CommandLine;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Check;

public static class CheckCommand
{
    public static Command Create()
    {
        var filter =
            new Argument<string>("filter") { Description = "Only paths that contain this", DefaultValueFactory = _ => "" };
        var command = new Command("check", "Loads all of resources/ and lists every error") { filter };
        command.SetAction(arguments => Run(arguments.GetRequiredValue(filter)));
        return command;
    }

    private static int Run(string filter)
    {
        // Matches anywhere in the path, whatever the case, and decides both what is checked and
        // what is counted.
        bool Includes(string path) => path.Contains(filter, StringComparison.OrdinalIgnoreCase);

        var problems = GameCheck.Run(Includes);
        foreach (var problem in problems)
        {
            Console.WriteLine($"resources/{problem}");
        }

        Console.WriteLine($"files={Repository.Resources.Paths.Count(Includes)} errors={problems.Count}");
        return problems.Count == 0 ? 0 : 1;
    }
}
