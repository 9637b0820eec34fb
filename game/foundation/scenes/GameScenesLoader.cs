using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Foundation.Scenes;

/// <summary>Loads the scene of the stage at the player's place on the road-map.</summary>
public sealed class GameScenesLoader(MissionProgressService missions)
{
    private SceneLoad? _asyncLoading;

    private string ScenePath => missions.ActualMissionData.CurrentSubMissionData.ScenePath;

    /// <summary>
    /// Loads in the background; unless allowed to at once, the scene waits for <see cref="AllowSceneActivation"/>.
    /// </summary>
    public void LoadNextScene(bool allowSceneActivation) =>
        _asyncLoading = SceneLoader.Current.LoadInBackground(ScenePath, allowSceneActivation);

    public void AllowSceneActivation() => _asyncLoading?.AllowActivation = true;

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void LoadNextSceneNotAsync() => SceneLoader.Current.Load(ScenePath);
}
