/*
 * Takes in a single corpse through a chain of clips, animation events and tweens. The first
 * interactable corpse to enter the trigger starts the open clip, whose event shrinks the body and
 * throws it into the can. The end of that motion starts the close clip, whose event destroys the
 * body. _interactedCorp carries the corpse from one stage of the chain to the next.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Enemies.Corpses;

namespace HushPatrol.Game.Missions.Level;

/// <summary>Swallows one body that nobody has found yet.</summary>
public sealed class HideCorpsTrashCan : Component, IAnimationEventReceiver, ICheckable
{
    private const float JumpSeconds = 0.5f;
    private const float JumpHeight = 2;
    private const float StuffedScale = 0.6f;

    [Authored] private ClipPlayer _canAnimation = null!;
    [Authored] private AnimationClip _openedClip = null!;
    [Authored] private AnimationClip _openClip = null!;
    [Authored] private AnimationClip _closeClip = null!;
    [Authored] private Transform _jumpFinishTransform = null!;
    [Authored] private CollisionTrigger _collisionTrigger = null!;
    [Authored] private Rigidbody? _selfRigidbody;
    private CorpEntity? _interactedCorp;

    /// <summary>
    /// The clips' events carry these method names as text, so renaming either method means changing
    /// the events too; Check requires both of them. An open event without a living corpse reference
    /// does nothing.
    /// </summary>
    public void OnAnimationEvent(string name)
    {
        if (name == nameof(OnTrashCanOpen) && _interactedCorp.Exists())
        {
            OnTrashCanOpen(_interactedCorp.Components);
        }
        else if (name == nameof(OnTrashCanClose))
        {
            OnTrashCanClose();
        }
    }

    public void Check(Problems problems)
    {
        _canAnimation.Check(problems, _openedClip, _openClip, _closeClip);
        _openClip.RequireEvents(problems, nameof(OnTrashCanOpen));
        _closeClip.RequireEvents(problems, nameof(OnTrashCanClose));
    }

    protected override void OnFirstFrame()
    {
        _collisionTrigger.EnableTrigger();
        _canAnimation.Play(_openedClip);
        _collisionTrigger.Interacted += OnInteracted;
    }

    private void OnInteracted(SceneObject visitor)
    {
        if (visitor.Find<CorpEntity>() is { CanInteract: true } corpse)
        {
            _interactedCorp = corpse;
            corpse.MarkAsInteracted();
            // Unsubscribing here is what limits the can to one body, since nothing subscribes
            // again.
            _collisionTrigger.Interacted -= OnInteracted;
            // Kinematic until OnTrashCanClose, so physics forces can't shift the can while the
            // body flies to a point fixed at the start of the jump.
            _selfRigidbody?.IsKinematic = true;
            _canAnimation.Play(_openClip);
        }
    }

    private void OnTrashCanOpen(CorpEntityComponents body)
    {
        // The limbs freeze too: joints can't shrink, and loose limbs would catch on the rim.
        body.Parent.FindInChildren<EntityCorpseController>()?.SetRagdollActive(false);
        body.RootTransform.Rotation = Transform.Rotation;
        Tweener.Sequence(this)
            .Then(body.Parent.Transform.TweenScale(StuffedScale, JumpSeconds))
            .Alongside(body.RootTransform.Jump(_jumpFinishTransform.Position, JumpHeight, 1, JumpSeconds))
            .OnComplete(() => _canAnimation.Play(_closeClip));
    }

    private void OnTrashCanClose()
    {
        _interactedCorp?.Components.Parent.Destroy();
        _selfRigidbody?.IsKinematic = false;
    }
}
