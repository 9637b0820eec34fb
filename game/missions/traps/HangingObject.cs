using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Destruction;

namespace HushPatrol.Game.Missions.Traps;

/// <summary>A load on a hook. It sits beside the hook's body, of which the load's collider is a part until it breaks.</summary>
public sealed class HangingObject : Component, IPhysicsStep, ICollisionEnter
{
    private const float TidySeconds = 5;

    [Authored] private float _speedModifier = 1.1f;
    [Authored] private float _crashForce;
    [Authored] private DestructibleObject _destructablePart = null!;
    [Authored] private ParticleEffect _crashParticles = null!;
    [Authored] private Rope _rope = null!;
    [Authored] private Rigidbody _hookRb = null!;
    [Authored] private List<Collider> _hookColliders = [];
    private bool _readyToObserveCollision;

    public event Action? OnCollisionEntered;

    public void OnTrapActivated()
    {
        _rope.ReleaseTop();
        _readyToObserveCollision = true;
    }

    public void OnPhysicsStep()
    {
        if (_readyToObserveCollision)
        {
            _hookRb.AddVelocity(-Vector3.UnitY * _speedModifier);
        }
    }

    public void OnCollisionEnter(Collider other)
    {
        if (!_readyToObserveCollision)
        {
            return;
        }

        _readyToObserveCollision = false;
        OnCollisionEntered?.Invoke();
        _crashParticles.Transform.Position = _rope.Transform.Position with { Y = _crashParticles.Transform.Position.Y };
        _crashParticles.Play();

        // The pieces must not follow the hook as it rolls away, and they fly from the blow, not from the floor's far-off middle.
        _destructablePart.Transform.SetParent(Transform.Parent, keepWorldPose: true);
        _destructablePart.Destruct(_crashParticles.Transform.Position, _crashForce);
        _rope.ReleaseLoad();
        Timers.After(TidySeconds, Tidy).OwnedBy(this);
    }

    private void Tidy()
    {
        _rope.Enabled = false;
        _hookRb.IsKinematic = true;
        _hookColliders.ForEach(static collider => collider.Enabled = false);
    }
}
