namespace HushPatrol.Game.Interface.Fitting;

internal static class ScreenFit
{
    private const float TabletRatio = 1.4f;
    private const float SmallestFittedSize = 6;

    /// <summary>Height over width.</summary>
    public static float Ratio => Application.Current.Platform.Screen.Size is var size ? size.Y / size.X : 1;

    /// <summary>The orthographic size that shows the base width across the screen; a tablet keeps the size it has.</summary>
    public static float OrthographicSize(float baseWidth, float authoredSize)
    {
        if (Ratio <= TabletRatio)
        {
            return authoredSize;
        }

        var fitted = baseWidth * Ratio / 2;
        return fitted < SmallestFittedSize ? baseWidth : fitted;
    }
}
