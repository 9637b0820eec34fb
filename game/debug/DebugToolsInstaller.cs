namespace HushPatrol.Game.Debug;

/// <summary>
/// Brings in the developer's tools, as its children, if the game was started for them. Otherwise they are never read.
/// </summary>
public sealed class DebugToolsInstaller : Component
{
    private const string ToolsPath = "Debug/Tools";

    protected override void OnFirstFrame()
    {
        if (Application.Current.Platform.IsDebug)
        {
            AssetLibrary.Current.Load<Template>(ToolsPath).Instantiate(Transform);
        }
    }
}
