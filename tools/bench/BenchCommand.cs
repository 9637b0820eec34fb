using System.CommandLine;
using System.Text.Json;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play;

namespace HushPatrol.Tools.Bench;

public static class BenchCommand
{
    public static Command Create()
    {
        var quick = new Option<bool>("--quick") { Description = "Only shows that it all runs; the figures mean little" };
        var stage = PlayCommand.PlaceOption("Fight here, not in the stage with the most guards");
        var fightOnly = new Option<bool>(Fight.OnlyOption) { Description = "Measures the fight in --stage and nothing else" };
        var loadsOnly = new Option<bool>("--loads-only") { Description = "Measures the stage loads and nothing else" };
        var launchesOnly = new Option<bool>("--launches-only") { Description = "Measures the launches and nothing else" };
        var crowdsOnly = new Option<bool>("--crowds-only") { Description = "Measures the crowds and nothing else" };
        var command = new Command("bench", "Measures the game against its budgets, and prints the figures as JSON")
        {
            quick, stage, fightOnly, loadsOnly, launchesOnly, crowdsOnly,
        };
        command.SetAction(arguments =>
        {
            var (effort, place) = (arguments.GetValue(quick) ? Effort.Quick : Effort.Full, arguments.GetValue(stage));
            var figures = arguments.GetValue(fightOnly) ? Fight.Measure(place ?? default, effort)
                : arguments.GetValue(loadsOnly) ? Tour(effort).Figures
                : arguments.GetValue(launchesOnly) ? ColdStart.Measure(effort)
                : arguments.GetValue(crowdsOnly) ? Crowd.Measure(effort)
                : MeasureAll(place, effort);
            Console.WriteLine(
                JsonSerializer.Serialize(figures.ToDictionary(pair => pair.Key, pair => Math.Round(pair.Value, 3))));
        });
        return command;
    }

    private const int MostCalmStages = 4;
    private const string CalmKey = "alloc_bytes_calm";

    private static Figures MeasureAll(RoadmapPlace? place, Effort effort)
    {
        var firstFrame = ColdStart.Measure(effort);
        var (tour, byGuards) = Tour(effort);
        var fight = Fight.MeasureInNewProcess(place ?? byGuards[0], effort);
        PoolCalm(fight, byGuards.Where(other => other != place).Skip(place is null ? 1 : 0), effort);
        var figures = new Figures(fight.Concat(Crowd.Measure(effort)).Concat(tour).Concat(firstFrame));
        Budgets.Print(figures);
        return figures;
    }

    /// <summary>
    /// Where the guards soon see the hero, the few calm frames are mostly those in which something happened once, and their
    /// mean says little. The next most guarded stages then add theirs, until the mean is of enough frames.
    /// </summary>
    private static void PoolCalm(Figures fight, IEnumerable<RoadmapPlace> others, Effort effort)
    {
        var (frames, bytes) = (fight[Fight.CalmFramesKey], fight[CalmKey] * fight[Fight.CalmFramesKey]);
        using var more = others.Take(MostCalmStages - 1).GetEnumerator();
        while (frames < effort.CalmFrames && more.MoveNext())
        {
            var figures = Fight.MeasureInNewProcess(more.Current, effort);
            frames += figures[Fight.CalmFramesKey];
            bytes += figures[CalmKey] * figures[Fight.CalmFramesKey];
        }

        (fight[Fight.CalmFramesKey], fight[CalmKey]) = (frames, bytes / frames);
    }

    private static (Figures Figures, IReadOnlyList<RoadmapPlace> ByGuards) Tour(Effort effort)
    {
        using var tour = new CampaignTour();
        return (tour.Measure(effort), tour.ByGuards);
    }
}

/// <summary>How much is measured.</summary>
/// <param name="PlaySeconds">Of game time, in the fight and in each crowd.</param>
/// <param name="Repeats">Of the launch and of the crowds.</param>
/// <param name="CalmFrames">The fewest that the mean allocation in calm is taken over, if the campaign has them.</param>
internal sealed record Effort(int StageLoads, int PlaySeconds, int Repeats, int CalmFrames)
{
    public static Effort Full { get; } = new(StageLoads: 100, PlaySeconds: 20, Repeats: 3, CalmFrames: 600);
    public static Effort Quick { get; } = new(StageLoads: 3, PlaySeconds: 4, Repeats: 1, CalmFrames: 0);
}
