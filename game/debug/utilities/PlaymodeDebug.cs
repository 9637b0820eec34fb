namespace HushPatrol.Game.Debug.Utilities;

/// <summary>Marks an object as being there for trying things out. It does nothing.</summary>
public sealed class PlaymodeDebug : Component;

/// <summary>Marks the place for work that must precede a build. There is none.</summary>
public sealed class PreBuildEventListener;
