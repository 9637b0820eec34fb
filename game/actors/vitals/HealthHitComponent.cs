/*
 * Swaps the materials of a set of renderers for a short time when health is lost. OnFirstFrame
 * subscribes to the HealthComponent found on the same object, if there is one. Each damage event
 * stores its value through SetValue and starts PlayHitAnimation, which saves the materials, waits
 * and restores them.
 */
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Actors.Vitals;

/// <summary>Blinks renderers with another material whenever the health beside it takes a hit.</summary>
public sealed class HealthHitComponent : Component
{
    private readonly List<(Renderer Renderer, Material? Material)> _defaultMaterials = [];

    [Authored] private Material _hitMaterial = null!;
    [Authored] private List<Renderer> _hitableRenderers = [];
    [Authored] private float _changeSpeed = 0.05f;

    /// <summary>The last hit's points.</summary>
    public int DamageValue { get; private set; }

    public HealthColorVariation HealthColorVariation { get; private set; }

    public void AppendRenderer(Renderer renderer) => _hitableRenderers.Add(renderer);

    public HealthHitComponent SetValue(int value, HealthColorVariation variation)
    {
        (DamageValue, HealthColorVariation) = (value, variation);
        return this;
    }

    public async Routine PlayHitAnimation()
    {
        // A filled list means a blink is still running. Starting another would save the hit
        // material as the default and leave the renderers stuck with it.
        if (_defaultMaterials.Count > 0)
        {
            return;
        }

        foreach (var renderer in _hitableRenderers)
        {
            _defaultMaterials.Add((renderer, renderer.SharedMaterial));
            renderer.SharedMaterial = _hitMaterial;
        }

        await Wait.Seconds(_changeSpeed, this);
        _defaultMaterials.ForEach(static saved => saved.Renderer.SharedMaterial = saved.Material);
        _defaultMaterials.Clear();
    }

    protected override void OnFirstFrame() => SceneObject.Find<HealthComponent>()?.HealthChanged += OnHealthChanged;

    private void OnHealthChanged(HealthOperationType type, long value)
    {
        if (type == HealthOperationType.DAMAGE)
        {
            // Damage arrives negative, so it is negated and then held within int: -3,000,000,000
            // is stored as 2,147,483,647. The value is updated even when the blink itself is
            // skipped.
            _ = SetValue(int.CreateSaturating(-value), HealthColorVariation.DamageColor).PlayHitAnimation();
        }
    }
}

public enum HealthColorVariation
{
    DamageColor = 0,
    CriticalDamageColor = 1,
    Bleeding = 2,
    HealColor = 3,
}
