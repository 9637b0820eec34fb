namespace HushPatrol.Game.Debug.Utilities;

public sealed class Test : DebugPanel
{
    private const string FileName = "screenshot.png";

    public static void MakeScreenShoot() => Application.Current.Require<IScreenCapture>().Request(FileName);
}

/// <summary>The host provides it.</summary>
public interface IScreenCapture
{
    /// <summary>Saves the next frame that is drawn as a PNG in the data folder, replacing any file of that name.</summary>
    void Request(string fileName);
}
