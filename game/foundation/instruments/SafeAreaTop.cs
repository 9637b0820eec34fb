namespace HushPatrol.Game.Foundation.Instruments;

/// <summary>Moves a top-anchored rectangle down, away from whatever covers the top of the screen.</summary>
public sealed class SafeAreaTop : Component
{
    private const float Gap = 5;

    protected override void OnWake()
    {
        var screen = Application.Current.Platform.Screen;
        var inset = screen.Size.Y - screen.SafeArea.Max.Y;
        var rect = (RectTransform)Transform;
        rect.AnchoredPosition = new Vector2(0, rect.AnchoredPosition.Y - ((inset / 2) + Gap));
    }
}
