/*
 * Completes, clears or moves mission progress through the mission progress service. The target of
 * a move comes from the authored indices, not from typed text as in CheatMenu.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Debug.Panels;

/// <summary>Moves the progress only; the stage there comes with the next scene load.</summary>
public sealed class MissionProgressionDebug : DebugPanel
{
    [Authored]
    public int LocationIndex { get; private set; }

    [Authored]
    public int MissionIndex { get; private set; }

    [Authored]
    public int SubMissionIndex { get; private set; }

    private static MissionProgressService Progress => ServiceLocator.ProgressServices.MissionProgressService;

    public static void CompleteCurrentSubMission() => Progress.CompleteCurrentSubMission();

    public static void Clear() => Progress.ClearAll();

    /// <summary>
    /// The order is location, mission, submission. All three are ints, so the compiler would not
    /// notice a swap.
    /// </summary>
    public void MoveTo() => Progress.DebugMoveTo(LocationIndex, MissionIndex, SubMissionIndex);
}
