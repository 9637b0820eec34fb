using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Destruction;

/// <summary>A prop that blows up, once, when it is hit, touched by a listed tag or reached by another blast.</summary>
public sealed class ExplodingObject : Component, IDamageReceiver, ITriggerEnter
{
    private const float BreakForce = 2;

    [Authored] private DestructibleObject _destructibleObject = null!;
    [Authored] private ParticleEffect? _explosionParticle;
    [Authored] private SoundType _soundType;
    [Authored] private List<TagType> _targetTags = [];
    [Authored] private List<TagType> _interactionsTagTypes = [];
    [Authored] private float _exlosionRadius;
    [Authored] private float _exlosionDamage;
    [Authored] private float _exlosionForce;
    private bool _isExploded;

    public bool IsAlive => false;

    public void MakeDamage(long damageCount, DamageSender sender, float delayTime = 0, bool checkNoise = true) => Interact();

    public void Push(Vector3 force, bool zeroY)
    {
    }

    public void OnTriggerEnter(Collider other)
    {
        if (TagHolder.Matching(other, _interactionsTagTypes) is not null)
        {
            Interact();
        }
    }

    public void Interact()
    {
        if (_isExploded)
        {
            return;
        }

        _isExploded = true;
        using var handler = new ExplosionHandler();
        // The blast starts where it is seen to: from the prop's foot, its rays would graze the floor.
        handler.Initialize(
            _explosionParticle?.Transform ?? Transform,
            new ExplosionStats(_exlosionRadius, _targetTags, _exlosionDamage, InstantExplosion: true, _exlosionForce));
        handler.Explode();
        if (_explosionParticle is not null)
        {
            _explosionParticle.Restart();
            _soundType.Play(Transform);
        }

        _destructibleObject.Destruct(Transform.Position, BreakForce);
    }
}
