namespace HushPatrol.Game.Missions.Level;

/// <summary>Marks the object that a stage's world hangs from.</summary>
public sealed class Level : Component;

/// <summary>Marks a group of things that a stage is put together from.</summary>
public sealed class LevelBuilder : Component;

/// <summary>Marks scenery that no blast breaks.</summary>
public sealed class NonDestructibleObjects : Component;
