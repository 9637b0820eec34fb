using HushPatrol.Engine.Ui;

namespace HushPatrol.Tools.Headless;

public static class ListPlay
{
    private const double NotchSeconds = 0.4;
    private const int MostNotches = 30;

    /// <summary>Turns the wheel over the upright list that holds the item, until all of the item is in view.</summary>
    public static T ScrollTo<T>(this HeadlessHost host, T item)
        where T : Component
    {
        var window = item.SceneObject.FindInParents<ScrollView>()!.RectTransform.ScreenRect();
        for (var notch = 0; notch < MostNotches; notch++)
        {
            var place = ((RectTransform)item.Transform).ScreenRect();
            if (place.Min.Y >= window.Min.Y && place.Max.Y <= window.Max.Y)
            {
                return item;
            }

            host.Finger.Scroll(window.Center, MathF.Sign(place.Center.Y - window.Center.Y));
            host.Run(NotchSeconds);
        }

        throw new InvalidOperationException($"{item} can't be scrolled into view");
    }
}
