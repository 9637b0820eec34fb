namespace HushPatrol.Engine.Input;

/// <summary>Finds the object that an event of the pointer belongs to, and tells its components.</summary>
public static class PointerTargets
{
    /// <summary>The nearest of <paramref name="start"/> and its ancestors with a live <typeparamref name="T"/>.</summary>
    public static SceneObject? Find<T>(Transform? start)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsLive)
                {
                    return node.SceneObject;
                }
            }
        }

        return null;
    }

    internal static void Send<T, TEvent>(SceneObject? target, TEvent value, Action<T, TEvent> handle, bool evenIfOff = false)
    {
        for (var i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (component is T handler && (evenIfOff || component.IsLive))
            {
                Log.Guard(static call => call.handle(call.handler, call.value), (handle, handler, value));
            }
        }
    }
}
