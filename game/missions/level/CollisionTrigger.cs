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

    /// <summary>Whether the last thing that it noticed was an entry. True until it has noticed anything.</summary>
    public bool IsInteracted { get; private set; } = true;

    public void BreakInteraction() => IsInteracted = false;

    /// <summary>Whoever stands in it at that moment counts as entering.</summary>
    public void EnableTrigger() => SceneObject.SetActive(true);

    public void DisableTrigger() => SceneObject.SetActive(false);

    public void OnTriggerEnter(Collider other) => Raise(other, isEntry: true);

    public void OnTriggerExit(Collider other) => Raise(other, isEntry: false);

    private void Raise(Collider other, bool isEntry)
    {
        if (TagHolder.Matching(other, _targetTypes) is { } holder)
        {
            IsInteracted = isEntry;
            (isEntry ? Interacted : Exit)?.Invoke(holder.SceneObject);
        }
    }
}
