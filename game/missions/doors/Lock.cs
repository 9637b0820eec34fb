/*
 * Runs the padlock's part in opening a door. The door calls Init and then SetLockColor, and later
 * RemoveLock, which starts the clip and the effect. An animation event named UnlockCallback comes
 * back through OnAnimationEvent and raises Unlocked, on which the door swings.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Missions.Doors;

/// <summary>A key door's padlock.</summary>
public sealed class Lock : Component, IAnimationEventReceiver, ICheckable
{
    private readonly List<Material> _lockMaterials = [];

    [Authored] private ClipPlayer _lockAnimaiton = null!;
    [Authored] private AnimationClip _unlockClip = null!;
    [Authored] private List<MeshRenderer> _lockMeshRenderers = [];
    [Authored] private ParticleEffect _unlockEffect = null!;

    public event Action? Unlocked;

    /// <summary>The keyhole.</summary>
    [Authored]
    public Transform LockTransform { get; private set; } = null!;

    /// <summary>
    /// Adds to the list without clearing it, so a second call would hold each material twice.
    /// </summary>
    public void Init() => _lockMaterials.AddRange(_lockMeshRenderers.Select(static renderer => renderer.Material));

    /// <summary>Paints nothing before <see cref="Init"/>.</summary>
    public void SetLockColor(Color color) =>
        _lockMaterials.ForEach(material => material.SetColor(MaterialProperty.AlbedoColor, color));

    public void RemoveLock()
    {
        _lockAnimaiton.Play(_unlockClip);
        _unlockEffect.Play();
    }

    public void OnAnimationEvent(string name)
    {
        // The event has to carry exactly this name; under another one Unlocked is not raised and
        // the door doesn't swing.
        if (name == nameof(UnlockCallback))
        {
            UnlockCallback();
        }
    }

    public void Check(Problems problems) => _lockAnimaiton.Check(problems, _unlockClip);

    public void UnlockCallback() => Unlocked?.Invoke();
}
