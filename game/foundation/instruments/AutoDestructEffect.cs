using HushPatrol.Engine.Particles;

namespace HushPatrol.Game.Foundation.Instruments;

/// <summary>Returns its object to the pool once the particle effect on it has played out.</summary>
public sealed class AutoDestructEffect : Component
{
    protected override void OnWake() => SceneObject.Get<ParticleEffect>().Stopped += () => ObjectPool.Return(SceneObject);
}
