namespace HushPatrol.Game.Foundation.Scenes;

/// <summary>Sends the game back to the project's first scene.</summary>
public sealed class SceneTransitor : Component
{
    protected override void OnFirstFrame() => SceneLoader.Current.LoadInBackground(0, allowActivation: true);
}
