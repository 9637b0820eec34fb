namespace HushPatrol.Engine.Ui;

/// <summary>On a screen canvas, confines its object and all below it to its rectangle, for drawing and for presses.</summary>
public sealed class Mask : Widget
{
    internal Rect Confine(Rect? clip) => clip?.Intersect(RectTransform.ScreenRect()) ?? RectTransform.ScreenRect();
}
