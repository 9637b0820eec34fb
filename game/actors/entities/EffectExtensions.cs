using HushPatrol.Engine.Particles;

namespace HushPatrol.Game.Actors.Entities;

public static class EffectExtensions
{
    /// <summary>Plays a pooled one-shot effect, which returns to the pool by itself.</summary>
    public static ParticleEffect PlayAt(
        this Template<ParticleEffect> template, Vector3 position, Quaternion? rotation = null, Transform? parent = null)
    {
        var effect = ObjectPool.Spawn(template, position, rotation, parent);
        effect.Restart();
        return effect;
    }
}
