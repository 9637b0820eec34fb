namespace HushPatrol.Game.Foundation.Helpers;

public static class WithExtension
{
    /// <summary>Runs the action, if any, on the object and returns the object.</summary>
    public static T With<T>(this T self, Action<T>? action)
    {
        action?.Invoke(self);
        return self;
    }
}
