using HushPatrol.Engine.Particles;

namespace HushPatrol.Game.Foundation.Instruments;

/// <summary>Returns its object to the pool once the particle effect on it has played out.</summary>
public sealed class AutoDestructEffect : Component
{
    private ParticleEffect _effect = null!;

    protected override void OnWake()
    {
        _effect = SceneObject.Get<ParticleEffect>();
        _effect.Stopped += ReturnToPool;
    }

    protected override void OnDestroy() => _effect.Stopped -= ReturnToPool;

    private void ReturnToPool() => ObjectPool.Return(SceneObject);
}
