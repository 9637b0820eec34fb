/*
 * Subscribes to the signal bus and turns each signal into a named event with parameters. Simple
 * signals are mapped inside Listen, while the stage events have their own methods because they add
 * counts from the statistics model. Location, level and stage events go through SendNow; the skin,
 * item and shop events go through Send and may wait in the buffer.
 */
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Kit.Hosting;
using static HushPatrol.Game.Meta.Analytics.AnalyticsEventNames;

namespace HushPatrol.Game.Meta.Analytics;

/// <summary>Turns the game's signals into events. Progress along the road-map is flushed at once.</summary>
public sealed class AnalyticsEventsHandler(AnalyticsEventsSender sender)
{
    private static GameplayDevelopmentAnalyticsModel Statistics =>
        Core.Instance.DataService.Models.Resolve<GameplayDevelopmentAnalyticsModel>();

    /// <summary>
    /// Meant to be called once, since a second call would subscribe again and report each signal
    /// twice.
    /// </summary>
    public void Listen()
    {
        var bus = Core.Instance.SignalBusService;
        bus.Subscribe<LocationStarted>(signal => SendNow(location_start, new() { ["location_number"] = signal.LocationIndex }));
        bus.Subscribe<LocationFinished>(signal => SendNow(location_finish, new() { ["location_number"] = signal.LocationIndex }));
        bus.Subscribe<LevelStarted>(signal => SendNow(level_start, new() { ["level_number"] = signal.LevelIndex }));
        bus.Subscribe<LevelFinished>(signal => SendNow(level_finish, new() { ["level_number"] = signal.LevelIndex }));
        bus.Subscribe<StageStarted>(OnStageStarted);
        bus.Subscribe<StageFinish>(OnStageFinished);
        // Converted to text here, so the event carries the character's name whatever the analytics
        // would make of an enum value.
        bus.Subscribe<SkinUnlocked>(signal => Send(skin_unlock, new() { ["skin_name"] = signal.CharacterType.ToString() }));
        bus.Subscribe<SkinUpgraded>(signal =>
            Send(skin_upgrade, new() { ["skin_name"] = signal.CharacterType.ToString(), ["skin_level"] = signal.Level }));
        bus.Subscribe<ItemBought>(signal => Send(item_bought, new() { ["item_name"] = signal.ItemName.ToLowerInvariant() }));
        bus.Subscribe<PremShopVisited>(_ =>
            Send(premshop_visit, new() { ["session_count"] = "", ["day_count"] = "", ["visit_number"] = "" }));
    }

    /// <summary>
    /// The stage number comes from the signal but the attempts are looked up by the current level,
    /// so the signal has to be raised while its level is still the current one.
    /// </summary>
    private void OnStageStarted(StageStarted signal) => SendNow(stage_start, new()
    {
        ["stage_number"] = signal.StageIndex,
        ["stage_type"] = signal.MissionActivity.ToString().ToLowerInvariant(),
        ["stage_count"] = Statistics.GetStageAttemptsCount(MissionHandler.GetCurrentLevelIndex()),
    });

    /// <summary>
    /// The time is reported for a win and is 0 for any other reason. It arrives in ticks, ten
    /// million to the second, so 120,000,000 is sent as 12. The rebirth count depends on the
    /// current level, as the attempts do above.
    /// </summary>
    private void OnStageFinished(StageFinish signal) => SendNow(stage_finish, new()
    {
        ["stage_number"] = signal.StageIndex,
        ["stage_type"] = signal.MissionActivity.ToString().ToLowerInvariant(),
        ["result"] = signal.FinishReason,
        ["time"] = signal.FinishReason == "win" ? signal.SubMissionGameplayTime / TimeSpan.TicksPerSecond : 0,
        ["continue"] = Statistics.GetStageRebirthCount(MissionHandler.GetCurrentLevelIndex()),
    });

    private void Send(string eventName, EventParameters parameters) => sender.SendMetricsEvent(eventName, parameters);

    /// <summary>
    /// The withBuffer argument makes the sender flush right after reporting, which also pushes out
    /// events that Send left waiting.
    /// </summary>
    private void SendNow(string eventName, EventParameters parameters) =>
        sender.SendMetricsEvent(eventName, parameters, withBuffer: true);
}
