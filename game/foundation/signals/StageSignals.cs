using HushPatrol.Kit.Signals;

namespace HushPatrol.Game.Foundation.Signals;

/// <summary>The player has pressed play or first moved the joystick.</summary>
public sealed class LevelStartSignal : Signal;

/// <summary>The stage's scene is about to be replaced: drop whatever belongs to it.</summary>
[Signal]
public readonly record struct LevelClearingSignal;

[Signal]
public readonly record struct PlayerKilledSignal;

[Signal]
public readonly record struct EnemyKilledSignal;

/// <summary>A way has opened, so the walkable area is out of date.</summary>
public sealed class ReBakeNavigationSignal : Signal;

/// <summary>The walkable area is about to be rebuilt.</summary>
public sealed class DisableAgentSignal : Signal;

/// <summary>The walkable area has been rebuilt.</summary>
public sealed class EnableAgentSignal : Signal;
