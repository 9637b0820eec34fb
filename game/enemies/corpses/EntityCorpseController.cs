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
        _ragdollParts = _ragdollRootRigidbody.SceneObject.FindAllInChildren<Rigidbody>();
        SetCorpsedState(false);
    }
}
