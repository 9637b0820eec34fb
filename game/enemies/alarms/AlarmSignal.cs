/*
 * Switches a lamp between rest and alarm by tweening its colour and the scale of its two particle
 * effects. AlarmSystem calls both methods, and either may come while the other's tweens are still
 * running, so each helper kills the old tween before it starts a new one.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Enemies.Alarms;

/// <summary>One alarm lamp.</summary>
public sealed class AlarmSignal : Component
{
    private const float ChangeSeconds = 0.3f;

    [Authored] private Color _disableColor;
    [Authored] private MeshRenderer _lampRenderer = null!;
    [Authored] private ParticleEffect _glowParticle = null!;
    [Authored] private ParticleEffect _raysParticle = null!;

    public void EnableAlarm()
    {
        Resize(_glowParticle, 1);
        Resize(_raysParticle, 1);
        Tint(Color.White).WithLoops(Tween.Forever, LoopType.Yoyo);
    }

    public void DisableAlarm()
    {
        // The effects stop only once they have shrunk to nothing, so they do not vanish at full
        // size.
        Resize(_glowParticle, 0).OnComplete(_glowParticle.Stop);
        Resize(_raysParticle, 0).OnComplete(_raysParticle.Stop);
        Tint(_disableColor);
    }

    protected override void OnWake() => _lampRenderer.Material.SetColor(MaterialProperty.AlbedoColor, _disableColor);

    private static Tween Resize(ParticleEffect effect, float scale)
    {
        // Comes before Play, so that a shrink still under way cannot stop the effect after it has
        // been started again.
        Tweener.KillTweens(effect.Transform);
        effect.Play();
        return effect.Transform.TweenScale(scale, ChangeSeconds);
    }

    private Tween Tint(Color color)
    {
        // The alarm's tint loops forever, so without this it would go on fighting the fade to the
        // resting colour.
        Tweener.KillTweens(_lampRenderer.Material);
        return _lampRenderer.Material.TweenColor(MaterialProperty.AlbedoColor, color, ChangeSeconds).WithEase(Ease.Linear);
    }
}
