namespace HushPatrol.Game.Debug;

/// <summary>Folds the tools away behind a tab, so that the game can be played under them.</summary>
public sealed class DebugDrawer : DebugPanel
{
    [Authored] private SceneObject _drawer = null!;

    public void Toggle() => _drawer.SetActive(!_drawer.IsActiveSelf);
}
