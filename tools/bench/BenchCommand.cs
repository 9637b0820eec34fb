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
        var command = new Command("bench", "Measures the game against its budgets, and prints the figures as JSON")
        {
            quick, stage, fightOnly,
        };
        command.SetAction(arguments =>
        {
            var (effort, place) = (arguments.GetValue(quick) ? Effort.Quick : Effort.Full, arguments.GetValue(stage));
            var figures = arguments.GetValue(fightOnly) ? Fight.Measure(place ?? default, effort) : MeasureAll(place, effort);
            Console.WriteLine(
                JsonSerializer.Serialize(figures.ToDictionary(pair => pair.Key, pair => Math.Round(pair.Value, 3))));
        });
        return command;
    }

    private static Figures MeasureAll(RoadmapPlace? place, Effort effort)
    {
        var firstFrame = ColdStart.Measure(effort);
        var (tour, heaviest) = Tour(effort);
        var fight = Fight.MeasureInNewProcess(place ?? heaviest, effort);
        var figures = new Figures(fight.Concat(Crowd.Measure(effort)).Concat(tour).Concat(firstFrame));
        Budgets.Print(figures);
        return figures;
    }

    private static (Figures Figures, RoadmapPlace Heaviest) Tour(Effort effort)
    {
        using var tour = new CampaignTour();
        return (tour.Measure(effort), tour.Heaviest);
    }
}

/// <summary>How much is measured.</summary>
/// <param name="PlaySeconds">Of game time, in the fight and in each crowd.</param>
/// <param name="Repeats">Of the launch and of the crowds.</param>
internal sealed record Effort(int StageLoads, int PlaySeconds, int Repeats)
{
    public static Effort Full { get; } = new(StageLoads: 100, PlaySeconds: 20, Repeats: 3);
    public static Effort Quick { get; } = new(StageLoads: 3, PlaySeconds: 4, Repeats: 1);
}
