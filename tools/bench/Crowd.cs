using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play;

namespace HushPatrol.Tools.Bench;

/// <summary>
/// How a frame's cost grows with the guards. No campaign stage has enough of them, so they stand in a yard of their own, and
/// all fight a hero who can't be hurt.
/// </summary>
internal static class Crowd
{
    private const string Scene = "Bench/Yard";
    private const int Few = 12, Many = 48, Abreast = 6;

    public static Figures Measure(Effort effort)
    {
        // Taken in turns, so that both meet the same machine, after a round that lets the runtime optimise.
        var rounds = Enumerable.Range(0, effort.Repeats + 1)
            .Select(_ => (Few: MedianFrame(Few, effort), Many: MedianFrame(Many, effort)))
            .ToList()[1..];
        var (few, many) = (rounds.Min(round => round.Few), rounds.Min(round => round.Many));
        Console.WriteLine($"A frame with {Few} guards: {few:F3} ms; with {Many}: {many:F3} ms");
        return new Figures { ["sim_scaling"] = many / few };
    }

    private static double MedianFrame(int guards, Effort effort)
    {
        using var game = new PlayOptions { Scene = Scene }.Launch(new HeadlessOptions { Fixtures = [(Scene, Yard(guards))] });
        var player = new Autoplayer(game, PlayStyle.Rush);
        game.RunUntil(() => Step(player) && game.Find<MissionHandler>() is { Phase: StagePhase.Playing }, seconds: 30);
        PlayerInstaller.LivePlayer!.Health.SetImmortal(true);
        Action frame = () => game.RunFrames();
        return Enumerable.Range(0, effort.PlaySeconds * game.Options.FrameRate)
            .Select(_ => Step(player) ? Cost.Of(frame).Milliseconds : 0)
            .Median();
    }

    private static bool Step(Autoplayer player)
    {
        player.Step();
        return true;
    }

    private static string Yard(int guards)
    {
        var posts = Enumerable.Range(0, guards).Select(i =>
            $"{{template: Enemies/Guard, at: [{i % Abreast * 1.6 - 4}, {9 + i / Abreast * 1.2}], facing: down, "
            + "with: {health: 1e6}}");
        return File.ReadAllText(Path.Join(Repository.Root, "tools", "bench", "Yard.yaml"))
            .Replace("GUARDS", string.Join(", ", posts));
    }
}
