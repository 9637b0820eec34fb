using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Items;

namespace HushPatrol.Game.Missions.Doors;

/// <summary>A key door's padlock.</summary>
public sealed class Lock : Component, IAnimationEventReceiver, ICheckable
{
    [Authored] private ClipPlayer _lockAnimation = null!;
    [Authored] private AnimationClip _unlockClip = null!;
    [Authored] private List<MeshRenderer> _lockMeshRenderers = [];
    [Authored] private ParticleEffect _unlockEffect = null!;

    public event Action? Unlocked;

    /// <summary>The keyhole.</summary>
    [Authored]
    public Transform LockTransform { get; private set; } = null!;

    public void SetLockColor(LockedDoorType type) => _lockMeshRenderers.ForEach(renderer => renderer.PaintAs(type));

    public void RemoveLock()
    {
        _lockAnimation.Play(_unlockClip);
        _unlockEffect.Play();
    }

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(UnlockCallback))
        {
            UnlockCallback();
        }
    }

    public void Check(Problems problems) => _lockAnimation.Check(problems, _unlockClip);

    private void UnlockCallback() => Unlocked?.Invoke();
}
