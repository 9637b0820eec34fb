/*
 * Keeps the templates of the hero's spawn and hit effects for PlayerEntity to play; the spawn
 * effect has a place of its own, while the caller places the hit.
 */
using HushPatrol.Engine.Particles;

namespace HushPatrol.Game.Actors.Player;

public sealed class PlayerVfxHolder : Component
{
    [Authored] private Template<ParticleEffect> _spawnParticle = null!;
    [Authored] private Transform _spawnParticleTransform = null!;
    [Authored] private Template<ParticleEffect> _hitParticle = null!;

    public Template<ParticleEffect> GetSpawnParticle() => _spawnParticle;

    public Transform GetSpawnParticleTransform() => _spawnParticleTransform;

    public Template<ParticleEffect> GetHitParticle() => _hitParticle;
}
