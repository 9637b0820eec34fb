using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Physics;

namespace HushPatrol.Game.Enemies.Corpses;

/// <summary>Switches a body between its animation and its ragdoll.</summary>
public sealed class EntityCorpseController : Component
{
    [Authored] private Rigidbody _ragdollRootRigidbody = null!;
    [Authored] private CorpEntity? _corpEntity;
    private List<Rigidbody> _ragdollParts = [];

    public void SetCorpsedState(bool isCorpse)
    {
        _corpEntity?.SetActive(isCorpse);
        SetRagdollActive(isCorpse);
    }

    public void SetRagdollActive(bool isActive)
    {
        foreach (var part in _ragdollParts)
        {
            part.SceneObject.Get<Collider>().Enabled = isActive;
            part.IsKinematic = !isActive;
        }
    }

    public void Push(Vector3 pushForce, bool zeroY) => _ragdollRootRigidbody.AddImpulse(zeroY ? pushForce.Flat() : pushForce);

    protected override void OnWake()
    {
        // The limb that takes pushes need not be the topmost: struck at the chest, a body falls away from the blow.
        var pushed = _ragdollRootRigidbody.SceneObject;
        var figure = pushed.FindInParents<Animator>()!.SceneObject;
        _ragdollParts = figure.FindAllInChildren<Rigidbody>().FindAll(part => part.SceneObject.Layer == pushed.Layer);
        SetCorpsedState(false);
    }
}
