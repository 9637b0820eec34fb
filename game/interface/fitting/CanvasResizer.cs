using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Interface.Fitting;

/// <summary>Makes its canvas taller on a screen taller than 9:16, so that the width stays as it was laid out.</summary>
public sealed class CanvasResizer : Component
{
    public const float BaseCanvasWidth = 720;
    public const float BaseCanvasHeight = 1280;
    public const float BaseScreenRatio = 16f / 9;

    private const float CanvasScale = 0.01f;

    /// <summary>True from the frame after waking.</summary>
    public bool Resized { get; private set; }

    public void SetupCanvas()
    {
        var stretch = Math.Max(1, ScreenFit.Ratio / BaseScreenRatio);
        SceneObject.Get<CanvasScaler>().ReferenceResolution = new Vector2(BaseCanvasWidth, stretch * BaseCanvasHeight);
        Transform.TweenScale(CanvasScale, 0).OnComplete(() => Resized = true);
    }

    protected override void OnWake() => SetupCanvas();
}
