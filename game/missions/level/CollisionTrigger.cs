using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Level;

/// <summary>A trigger that notices only what carries one of its tags.</summary>
public sealed class CollisionTrigger : Component, ITriggerEnter, ITriggerExit
{
    [Authored] private List<TagType> _targetTypes = [];

    public event Action<SceneObject>? Interacted;
    public event Action<SceneObject>? Exit;

    public bool IsEnabled => SceneObject.IsActiveSelf;

    /// <summary>Whoever stands in it at that moment counts as entering.</summary>
    public void EnableTrigger() => SceneObject.SetActive(true);

    public void DisableTrigger() => SceneObject.SetActive(false);

    public void OnTriggerEnter(Collider other) => Raise(Interacted, other);

    public void OnTriggerExit(Collider other) => Raise(Exit, other);

    private void Raise(Action<SceneObject>? listeners, Collider other)
    {
        if (TagHolder.Matching(other, _targetTypes) is { } holder)
        {
            listeners?.Invoke(holder.SceneObject);
        }
    }
}
