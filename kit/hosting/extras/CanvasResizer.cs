using HushPatrol.Engine.Ui;

namespace HushPatrol.Kit.Hosting.Extras;

/// <summary>
/// Makes its canvas taller on a screen taller than the base ratio, so that the laid-out width still fits, and checks again
/// whenever a scene is loaded.
/// </summary>
public sealed class CanvasResizer : Component
{
    private CanvasScaler? _scaler;
    private float _baseCanvasHeight;
    private float _baseCanvasWidth;
    private float _baseScreenRatio;

    /// <summary>How much taller than the base a canvas has to be on the current screen; never less than 1.</summary>
    public static float StretchOf(float baseScreenRatio)
    {
        var screen = Application.Current.Platform.Screen.Size;
        return MathF.Max(1, screen.Y / screen.X / baseScreenRatio);
    }

    public void Setup(CanvasScaler scaler, float baseCanvasHeight, float baseCanvasWidth, float baseScreenRatio)
    {
        (_scaler, _baseCanvasHeight, _baseCanvasWidth, _baseScreenRatio) =
            (scaler, baseCanvasHeight, baseCanvasWidth, baseScreenRatio);
        SceneLoader.Current.SceneLoaded += Resize;
    }

    protected override void OnDestroy() => SceneLoader.Current.SceneLoaded -= Resize;

    private void Resize()
    {
        if (_scaler.Exists())
        {
            _scaler.ReferenceResolution = new(_baseCanvasWidth, _baseCanvasHeight * StretchOf(_baseScreenRatio));
        }
    }
}
