/*
 * Builds one root command from the five tools, hands it the command line and returns the invoked
 * tool's result as exit code.
 */
using System.CommandLine;
using HushPatrol.Tools.Bench;
using HushPatrol.Tools.Check;
using HushPatrol.Tools.Monkey;
using HushPatrol.Tools.Play;
using HushPatrol.Tools.Shots;

var root = new RootCommand("Hush Patrol's developer tools. Each prints its result last and exits non-zero on failure.")
{
    BenchCommand.Create(),
    CheckCommand.Create(),
    MonkeyCommand.Create(),
    PlayCommand.Create(),
    ShotsCommand.Create(),
};
return root.Parse(args).Invoke();
