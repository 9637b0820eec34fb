/*
 * Keeps trigger and collision messages in the order they arrive until Take hands them over as text
 * and starts afresh.
 */
using HushPatrol.Engine.Physics;

namespace HushPatrol.Tests.Engine.Physics;

/// <summary>Writes down what its object is told, as "enter Wall", "exit Wall" or "hit Wall".</summary>
public sealed class ContactLog : Component, ITriggerEnter, ITriggerExit, ICollisionEnter
{
    private readonly List<(string What, Collider Other)> _heard = new(4096);

    public Action<Collider>? Entered { get; set; }

    public string Take()
    {
        // Names are read here, not on contact, so renaming an object also changes earlier entries.
        var text = string.Join(", ", _heard.Select(heard => $"{heard.What} {heard.Other.SceneObject.Name}"));
        _heard.Clear();
        return text;
    }

    public void OnTriggerEnter(Collider other)
    {
        _heard.Add(("enter", other));
        // Called after the entry is stored, so a handler can already take it.
        Entered?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => _heard.Add(("exit", other));

    public void OnCollisionEnter(Collider other) => _heard.Add(("hit", other));
}
