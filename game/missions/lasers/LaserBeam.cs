using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Lasers;

/// <summary>One ray along its object's forward axis, cast on each physics step while it is on.</summary>
public sealed class LaserBeam : Component
{
    [Authored] private LineRenderer _line = null!;
    [Authored] private LineRenderer _warningLine = null!;
    private List<TagType> _triggerTags = [];
    private LayerMask _targetLayerMask;
    private float _length;

    [Authored]
    public List<ParticleEffect> Effects { get; private set; } = [];

    [Authored]
    public ParticleEffect HitEffect { get; private set; } = null!;

    /// <summary>How far off the surface the hit effect sits.</summary>
    [Authored]
    public float HitOffset { get; private set; }

    [Authored]
    public float MaxLength { get; private set; }

    /// <summary>Not read: the beam's line is drawn with its own texture scale.</summary>
    [Authored]
    public float MainTextureLength { get; private set; } = 1;

    /// <summary>Not read, like <see cref="MainTextureLength"/>.</summary>
    [Authored]
    public float NoiseTextureLength { get; private set; } = 1;

    /// <summary>The tagged object in the beam. Null when the beam is off, or ends on a plain wall.</summary>
    public SceneObject? CurrentInteractedObject { get; private set; }

    public Vector3 Start => Transform.Position;

    /// <summary>Where it ends, or would if it were on.</summary>
    public Vector3 End => Start + (Transform.Forward * _length);

    public void Initialize(List<TagType> triggerTags)
    {
        (_triggerTags, _targetLayerMask) = (triggerTags, triggerTags.ConvertToLayerMask());
        Cast();
    }

    public void EnableLaser()
    {
        (_line.Enabled, _warningLine.Enabled) = (true, false);
        Effects.ForEach(static effect => effect.Play());
    }

    public void DisableLaser()
    {
        (_line.Enabled, _warningLine.Enabled) = (false, false);
        Effects.ForEach(static effect => effect.Stop());
        HitEffect.Stop();
        CurrentInteractedObject = null;
    }

    /// <summary>Shows a harmless thread where the beam is about to be.</summary>
    public void Warn()
    {
        Cast();
        _warningLine.Enabled = true;
    }

    public void Cast()
    {
        var hasHit = PhysicsQuery.Raycast(Start, Transform.Forward, out var hit, MaxLength, _targetLayerMask);
        _length = hasHit ? hit.Distance : MaxLength;

        // In the beam's own space, so that it keeps to its emitter between physics steps.
        _line.SetPoints(Vector3.Zero, Vector3.UnitZ * _length);
        _warningLine.SetPoints(_line.Points);
        HitEffect.Transform.Position = hasHit ? hit.Point + (hit.Normal * HitOffset) : End;

        var burns = hasHit && _line.Enabled;
        CurrentInteractedObject = burns ? TagHolder.Matching(hit.Collider, _triggerTags)?.SceneObject : null;
        if (!burns)
        {
            HitEffect.Stop();
        }
        else if (!HitEffect.IsEmitting)
        {
            HitEffect.Play();
        }
    }
}
