/*
 * Raises an event when a collider bearing one of the listed tags enters this object's own
 * collider.
 */
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Kinds;

public sealed class SubMissionExitTrigger : Component, ITriggerEnter
{
    [Authored] private List<TagType> _triggerTags = [];

    /// <summary>Raised at most once.</summary>
    public event Action? Triggered;

    public void OnTriggerEnter(Collider other)
    {
        if (SceneObject.Get<Collider>() is { Enabled: true } own && TagHolder.Matching(other, _triggerTags) is not null)
        {
            // Switched off before the event is raised, so a second entry fails the check above.
            own.Enabled = false;
            Triggered?.Invoke();
        }
    }
}
