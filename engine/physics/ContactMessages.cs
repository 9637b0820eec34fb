namespace HushPatrol.Engine.Physics;

internal static class ContactMessages
{
    /// <summary>Calls every component of the object that listens, enabled or not.</summary>
    public static void Tell<T>(this SceneObject target, Collider other, Action<(T Listener, Collider Other)> call)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is T listener)
            {
                Log.Guard(call, (listener, other));
            }
        }
    }
}
