using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Physics;

namespace HushPatrol.Game.Enemies.Corpses;

/// <summary>Switches a body between its animation and its ragdoll.</summary>
public sealed class EntityCorpseController : Component, IFrameStep
{
    // A limp figure thrown against a wall or a counter can come to rest on its knees or its seat, its chest held up by what
    // it leans on. That is a true rest, but seen from above it is a guard standing there; so a body that settles with its
    // chest this near upright is shoved away from what holds it up, until it lies.
    private const float MostUprightChest = 0.5f;
    private const float SlumpImpulse = 20;
    private const int MostSlumps = 3;
    private const float StillSeconds = 0.3f;
    private const float StillSpeed = 0.3f;
    private const float StillSpin = 1.5f;
    private const float ChestMiddle = 0.2f;
    private const float SupportReach = 0.7f;
    private const int Directions = 8;

    private readonly RayHit[] _hits = new RayHit[4];

    [Authored] private Rigidbody _ragdollRootRigidbody = null!;
    [Authored] private CorpEntity? _corpEntity;
    private List<RagdollPart> _ragdollParts = [];
    private LayerMask _supports;
    private int _slumpsLeft;
    private float _stillFor;

    /// <summary>The limb that the body is pushed by, in the middle of it wherever it lies.</summary>
    public Transform Body => _ragdollRootRigidbody.Transform;

    public void SetCorpsedState(bool isCorpse)
    {
        _corpEntity?.SetActive(isCorpse);
        SetRagdollActive(isCorpse);
    }

    public void SetRagdollActive(bool isActive)
    {
        foreach (var (rigidbody, collider) in _ragdollParts)
        {
            collider.Enabled = isActive;
            rigidbody.IsKinematic = !isActive;
        }

        (_slumpsLeft, _stillFor) = (isActive ? MostSlumps : 0, 0);
    }

    public void Push(Vector3 pushForce, bool zeroY) => _ragdollRootRigidbody.AddImpulse(zeroY ? pushForce.Flat() : pushForce);

    public void OnFrame()
    {
        if (_slumpsLeft == 0)
        {
            return;
        }

        var body = _ragdollRootRigidbody;
        var isStill = body.IsSleeping || (body.Velocity.Length() < StillSpeed && body.AngularVelocity.Length() < StillSpin);
        _stillFor = isStill ? _stillFor + GameTime.Delta : 0;
        if (_stillFor < StillSeconds)
        {
            return;
        }

        (_slumpsLeft, _stillFor) = (_slumpsLeft - 1, 0);
        var chest = _ragdollRootRigidbody.Transform;
        if (Vector3.UnitY.Rotated(chest.Rotation).Y < MostUprightChest)
        {
            _slumpsLeft = 0;
            return;
        }

        _ragdollRootRigidbody.AddImpulse(AwayFromSupport(chest) * SlumpImpulse);
    }

    /// <summary>Away from the nearest solid thing round the chest; backwards if there is none.</summary>
    private Vector3 AwayFromSupport(Transform chest)
    {
        var centre = chest.Position + (Vector3.UnitY.Rotated(chest.Rotation) * ChestMiddle);
        var (away, nearest) = (-chest.Forward.Flat().Normalized(), SupportReach);
        for (var step = 0; step < Directions; step++)
        {
            var direction = Vector3.UnitZ.Rotated(Rotations.About(Vector3.UnitY, step * 360f / Directions));
            var count = PhysicsQuery.RaycastAll(centre, direction, _hits, nearest, _supports);
            foreach (var hit in _hits.AsSpan(0, count))
            {
                if (!hit.Collider.IsTrigger)
                {
                    (away, nearest) = (-direction, hit.Distance);
                    break;
                }
            }
        }

        return away;
    }

    protected override void OnWake()
    {
        // The limb that takes pushes need not be the topmost: struck at the chest, a body falls away from the blow.
        var pushed = _ragdollRootRigidbody.SceneObject;
        var figure = pushed.FindInParents<Animator>()!.SceneObject;
        _ragdollParts = figure.FindAllInChildren<Rigidbody>()
            .Where(part => part.SceneObject.Layer == pushed.Layer)
            .Select(static part => new RagdollPart(part, part.SceneObject.Get<Collider>()))
            .ToList();
        _supports = LayerMask.Named("Default", "ObstacleObject", "DestructibleObject", "GameplayItem");
        SetCorpsedState(false);
    }
}

/// <summary>One limb of a ragdoll.</summary>
public readonly record struct RagdollPart(Rigidbody Rigidbody, Collider Collider);
