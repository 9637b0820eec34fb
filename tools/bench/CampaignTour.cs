using HushPatrol.Desktop.Launch;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Shots;

namespace HushPatrol.Tools.Bench;

/// <summary>
/// Goes through the campaign's stages in order, round and round, waiting in each until it could be started. A load is timed
/// from the request until the new stage's first picture is finished.
/// </summary>
internal sealed class CampaignTour : IDisposable
{
    private const int SettledLoads = 10;

    private readonly Studio _studio = new(Fight.ScreenSize);
    private readonly HeadlessGame _game;
    private readonly Dictionary<RoadmapPlace, int> _guards = [];

    // A stage's last time counts, when the code is warm.
    private readonly Dictionary<string, double> _loadTimes = [];
    private Preloader _preloader = null!;

    public CampaignTour()
    {
        _game = HeadlessGame.Launch(
            _studio.HostOptions with { Created = application => _preloader = new Preloader(application, _studio.Renderer) });
        WarmUp.StartOnCode(_game.Application);
        _game.PassStartUp();
    }

    /// <summary>The places visited, those with the most guards first.</summary>
    public IReadOnlyList<RoadmapPlace> ByGuards => [.. _guards.OrderByDescending(pair => pair.Value).Select(pair => pair.Key)];

    private static MissionProgressService Progress => ServiceLocator.ProgressServices.MissionProgressService;

    public Figures Measure(Effort effort)
    {
        var early = Math.Min(SettledLoads, effort.StageLoads);
        var settledHeap = HeapAfter(early);
        var finalHeap = HeapAfter(effort.StageLoads - early);

        // The campaign never comes round to the tutorial, which has been loaded only while all was cold.
        Progress.ClearAll();
        Reload();
        HeapAfter(Progress.ActualMissionData.CurrentMissionConfig.MissionConfig.GetSubMissionsCount() - 1);

        var slowest = _loadTimes.MaxBy(pair => pair.Value);
        Console.WriteLine($"Slowest of {_loadTimes.Count} stages to load: {slowest.Key}. Live heap: {finalHeap >> 20} MB");
        return new Figures { ["stage_load_ms"] = slowest.Value, ["heap_growth"] = (double)finalHeap / settledHeap };
    }

    public void Dispose()
    {
        _preloader.Dispose();
        _game.Dispose();
        _studio.Dispose();
    }

    private long HeapAfter(int loads)
    {
        for (var load = 0; load < loads; load++)
        {
            Stay();
            Progress.CompleteCurrentSubMission();
            var cost = Cost.Of(Reload);
            _loadTimes[_game.SceneName] = cost.Milliseconds;
        }

        Stay();
        _game.Log.Notes.Clear();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private void Stay()
    {
        var stage = _game.Get<MissionHandler>();
        _game.RunUntil(() => stage.Phase == StagePhase.AtStartGate);
        var place = new RoadmapPlace(
            Progress.ActualMissionData.CurrentLocationData.Index,
            Progress.GetCurrentMissionConfigIndex(),
            Progress.GetCurrentSubMissionIndex());
        _guards[place] = _game.Application.World.FindAll<EnemyEntity>().Count;

        // The game gets the next stage ready in a fraction of the time that it takes a player to reach it.
        SpinWait.SpinUntil(() => _preloader.IsIdle);
    }

    private void Reload()
    {
        _game.Get<MissionHandler>().ReloadLevel();

        // The scene wakes at the end of one frame, and sets itself up in the next.
        _game.RunFrames(2);
        _studio.Renderer.Draw();
        _studio.Finish();
    }
}
