/*
 * Shows a shot as a flash at the firing barrel, a sound and a tracer from that flash to the
 * target.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Game.Foundation.Audio;

namespace HushPatrol.Game.Enemies.Turrets;

public sealed class TurretVfxHolder : Component
{
    [Authored] private ParticleEffect _upperBarrelParticle = null!;
    [Authored] private ParticleEffect _lowerBarrelParticle = null!;
    [Authored] private LineRenderer _tracer = null!;
    [Authored] private float _tracerSeconds;

    public void ShowShot(bool isUpperBarrel, Vector3 target)
    {
        var flash = isUpperBarrel ? _upperBarrelParticle : _lowerBarrelParticle;
        flash.Restart();
        SoundType.AUTO_RIFFLE_SHOT.Play(Transform);
        _tracer.SetPoints(flash.Transform.Position, target);
        Timers.After(_tracerSeconds, () => _tracer.SetPoints()).OwnedBy(this);
    }

    /// <summary>
    /// Stop ends the emission and Clear takes away the particles still alive. The tracer isn't
    /// touched, since its own timer empties it.
    /// </summary>
    public void HideFlashes()
    {
        _upperBarrelParticle.Stop();
        _upperBarrelParticle.Clear();
        _lowerBarrelParticle.Stop();
        _lowerBarrelParticle.Clear();
    }
}
