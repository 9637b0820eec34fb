/*
 * Announces once that the trap was tripped, then plays the sound and turns the handle.
 * HangingObjectController listens to Activated and drops the load.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Missions.Level;

namespace HushPatrol.Game.Missions.Traps;

/// <summary>The winch that holds a hanging load, until the player touches it.</summary>
public sealed class HangingCoil : Component
{
    private const float HandleDegrees = -90;
    private const float HandleSeconds = 0.5f;

    [Authored] private CollisionTrigger _trigger = null!;
    [Authored] private Transform _handlePart = null!;
    [Authored] private ParticleEffect _activatedParticles = null!;

    public event Action? Activated;

    protected override void OnFirstFrame() => _trigger.Interacted += OnInteracted;

    private void OnInteracted(SceneObject target)
    {
        // Unsubscribing before the event makes the coil work once, even if the trigger reports
        // again during the calls below.
        _trigger.Interacted -= OnInteracted;
        Activated?.Invoke();
        SoundType.CROSSBOW_SHOT.Play(Transform);
        // The turn is added to the handle's present rotation, and the particles wait until it has
        // ended.
        _handlePart.TweenLocalRotation(_handlePart.LocalRotation * Rotations.About(Vector3.UnitZ, HandleDegrees), HandleSeconds)
            .WithEase(Ease.InQuad)
            .OnComplete(_activatedParticles.Play);
        _trigger.DisableTrigger();
    }
}
