/*
 * Breaks a prop once and then clears it away. A touch by a listed tag or a call to Destruct hides
 * the whole prop, shows its pieces and pushes them away from the point of the break. After a delay
 * Sink freezes the pieces and lowers the prop, then destroys it. The point and force are kept in
 * fields, because ExplosionHandler may push the same pieces again later.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Actors.Destruction;

/// <summary>A prop that breaks into its authored pieces, which fly apart, sink into the floor and vanish.</summary>
public sealed class DestructibleObject : Component, ICollisionEnter
{
    private const float SinkDepth = 5;
    private const float WidestTwist = 60;

    // What a touch by something without a body of its own weighs.
    private const float DefaultMass = 1;

    /// <summary>
    /// Empty until Crumble fills it, so a push before the break moves nothing.
    /// </summary>
    private readonly List<CrumblyObjectData> _crumblyObjectsData = [];

    [Authored] private List<SceneObject> _disabledObject = [];
    [Authored] private Transform _objectPartsParent = null!;
    [Authored] private List<TagType> _interactionsTagTypes = [];
    [Authored] private float _disappearDelay = 3;
    [Authored] private ParticleEffect? _destroyPartciels;
    [Authored] private SoundType _soundType;
    private Vector3 _interactionPointPosition;
    private float _pushForceMultiplier;

    [Authored]
    public bool IsNeedParticlesAndSoundDestruction { get; private set; }

    public bool IsDestructed { get; private set; }

    public bool BreaksAtTouchOf(TagType tag) => _interactionsTagTypes.Contains(tag);

    public void OnCollisionEnter(Collider other)
    {
        if (TagHolder.Matching(other, _interactionsTagTypes) is not null)
        {
            // The mass of the touching body serves as the push force, so heavier things scatter
            // the pieces harder.
            Destruct(other.Transform.Position, other.AttachedBody?.Mass ?? DefaultMass);
        }
    }

    public void Destruct(Vector3 interactionPointPos, float pushForce)
    {
        // Later touches and blasts stop here, so the pieces are collected once and one removal is
        // scheduled.
        if (IsDestructed)
        {
            return;
        }

        (IsDestructed, _interactionPointPosition, _pushForceMultiplier) = (true, interactionPointPos, pushForce);
        Crumble();
        Timers.After(_disappearDelay, Sink).OwnedBy(this);
        if (IsNeedParticlesAndSoundDestruction)
        {
            _destroyPartciels?.Restart();
            _soundType.Play(Transform);
        }
    }

    /// <summary>Always from the point, and with the force, of the break.</summary>
    public void PushCrumbledObjects()
    {
        foreach (var (body, collider) in _crumblyObjectsData)
        {
            collider.Enabled = true;
            body.IsKinematic = false;
            // The random vector lies within the unit sphere, so no axis is given an angle beyond
            // 60 either way.
            body.Transform.Rotation *= Rotations.Euler(Chance.Play.InsideUnitSphere() * WidestTwist);
            body.AddImpulse((body.Transform.Position - _interactionPointPosition).Normalized() * _pushForceMultiplier);
        }
    }

    private void Crumble()
    {
        SceneObject.Find<Rigidbody>()?.Destroy();
        _disabledObject.ForEach(static hidden => hidden.SetActive(false));
        SceneObject.Find<Collider>()?.Enabled = false;
        SceneObject.Find<MeshRenderer>()?.Enabled = false;
        _objectPartsParent.SceneObject.SetActive(true);
        // Get is used here where the lines above use Find with a null check: a direct child of the
        // parts parent is expected to carry both a body and a collider.
        _crumblyObjectsData.AddRange(_objectPartsParent.Children.Select(
            static piece => new CrumblyObjectData(piece.SceneObject.Get<Rigidbody>(), piece.SceneObject.Get<Collider>())));
        PushCrumbledObjects();
    }

    private void Sink()
    {
        foreach (var (body, collider) in _crumblyObjectsData)
        {
            // Held, so that they sink with the prop instead of dropping through the floor.
            body.IsKinematic = true;
            collider.IsTrigger = true;
        }

        // The sinking lasts as long as the wait before it: with the default delay of 3, the prop
        // is gone about 6 seconds after the break.
        Transform.TweenPosition(Transform.Position - new Vector3(0, SinkDepth, 0), _disappearDelay).WithEase(Ease.Linear)
            .OnComplete(() =>
        {
            // Switched off before the signal fires, so a listener that responds at once finds the
            // prop already inactive.
            SceneObject.SetActive(false);
            Core.Instance.SignalBusService.Fire(new ReBakeNavigationSignal());
            SceneObject.Destroy();
        });
    }
}

/// <summary>One piece of a broken prop.</summary>
public readonly record struct CrumblyObjectData(Rigidbody Rigidbody, Collider Collider)
{
    public Transform Transform => Rigidbody.Transform;
}
