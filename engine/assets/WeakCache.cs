using System.Collections.Concurrent;

namespace HushPatrol.Engine.Assets;

/// <summary>Finds a thing by its resource path for as long as something else holds it. Any thread may use it.</summary>
internal sealed class WeakCache<T>
    where T : class
{
    private readonly ConcurrentDictionary<string, WeakReference<T>> _entries = [];

    public T? Find(string path) => _entries.TryGetValue(path, out var entry) && entry.TryGetTarget(out var found) ? found : null;

    public T Add(string path, T value)
    {
        _entries[path] = new WeakReference<T>(value);
        return value;
    }

    public void Remove(string path) => _entries.TryRemove(path, out _);
}
