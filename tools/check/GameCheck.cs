/*
 * Checks resources in two passes that add to one list of problems. The first needs only a host: it
 * runs the content rules, picks out the playable stages and compares the roadmap with its scenes.
 * The second loads those stages one by one into a running game and has StageSurvey go over each.
 * It is reached only if the content rules found nothing.
 */
using HushPatrol.Engine.Stages;
using HushPatrol.Game.Missions.Kinds;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Game.Missions.Roadmap;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Check;

/// <summary>
/// Everything that <c>./dev.sh check</c> holds: each resource's own rules, then those that take a running stage to see.
/// </summary>
public static class GameCheck
{
    private const string Roadmap = "Missions/Roadmap";

    public static IReadOnlyList<Problem> Run(Func<string, bool> includes, HeadlessOptions? options = null)
    {
        Problems problems;
        List<string> stages;
        using (var host = new HeadlessHost(options))
        {
            var library = host.Application.Assets;
            problems = ContentCheck.Run(library, includes);
            // What follows loads the resources as objects, which relies on their content being
            // sound.
            if (problems.All.Count > 0)
            {
                return problems.All;
            }

            // Made into a list here, because a lazy query would go back to the library after its
            // host was disposed.
            stages = [.. library.Files.Paths.Where(path => includes(path) && IsPlayable(library, path))];
            if (includes(Roadmap))
            {
                CheckRoadmap(library, problems);
            }
        }

        using var game = HeadlessGame.WithServicesOnly(options);
        foreach (var path in stages)
        {
            game.Application.Scenes.Load(path);
            // The scene wakes in the first frame and sets itself up in the second, and the survey
            // needs both done.
            game.RunFrames(2);
            new StageSurvey(game.Get<MissionHandler>(), problems).Run();
            game.Log.TakeErrors().ForEach(error => problems.Add(new SourceLocation($"{path}.yaml", 1), error));
        }

        return problems.All;
    }

    /// <summary>
    /// The file's root tag is looked at first, so that only stages are loaded as templates.
    /// </summary>
    private static bool IsPlayable(AssetLibrary library, string path) =>
        library.Files.Find(path) is { IsYaml: true, Root.Tag: nameof(Stage) }
        && library.Load<Template>(path).Prototype.Find<MissionHandler>() is not null;

    private static void CheckRoadmap(AssetLibrary library, Problems problems)
    {
        var roadmap = library.Load<MissionRoadmapConfig>(Roadmap);
        var missions = Enumerable.Range(0, roadmap.GetLocationsCount())
            .SelectMany(index => roadmap.GetLocationData(index).MissionConfigs);
        foreach (var mission in missions.Select(pair => pair.MissionConfig))
        {
            foreach (var record in mission.GetAll())
            {
                // A scene without a SubMissionInstance gives null, which is reported as a mismatch
                // too.
                var kind = library.Load<Template>(record.ScenePath).Prototype.FindInChildren<SubMissionInstance>()?.Activity;
                if (kind != record.SubMissionActivity)
                {
                    problems.Add(mission.AuthoredAt, $"'{record.ScenePath}' is no {record.SubMissionActivity} stage");
                }
            }
        }
    }
}
