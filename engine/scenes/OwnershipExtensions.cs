namespace HushPatrol.Engine.Scenes;

public static class OwnershipExtensions
{
    /// <summary>Disposes the timer or subscription when its owner is destroyed, or at once if it already is.</summary>
    public static T OwnedBy<T>(this T disposable, Component owner)
        where T : IDisposable
    {
        if (owner.IsDestroyed)
        {
            disposable.Dispose();
        }
        else
        {
            owner.Own(disposable);
        }

        return disposable;
    }
}
