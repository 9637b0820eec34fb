using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Kit.Signals;

namespace HushPatrol.Game.Foundation.Signals;

[Signal]
public readonly record struct LocationStarted(int LocationIndex);

[Signal]
public readonly record struct LocationFinished(int LocationIndex);

/// <param name="LevelIndex">The mission's index within its location.</param>
[Signal]
public readonly record struct LevelStarted(int LevelIndex);

/// <param name="LevelIndex">The mission's index within its location.</param>
[Signal]
public readonly record struct LevelFinished(int LevelIndex);

[Signal]
public readonly record struct StageStarted(int StageIndex, MissionActivity MissionActivity);

/// <param name="FinishReason">"win", "rebirth", "lose" or "game_closed".</param>
/// <param name="SubMissionGameplayTime">In ticks of 100 ns.</param>
[Signal]
public readonly record struct StageFinish(
    int StageIndex, string FinishReason, long SubMissionGameplayTime, MissionActivity MissionActivity);

[Signal]
public readonly record struct SkinUnlocked(CharacterType CharacterType);

[Signal]
public readonly record struct SkinUpgraded(CharacterType CharacterType, int Level);

[Signal]
public readonly record struct ItemBought(string ItemName);

[Signal]
public readonly record struct PremShopVisited;
