/*
 * Shows an actor's health and armor as two gauges and follows the actor's draw position on each
 * late step. Callers pass the ratio that remains, 1 meaning untouched, and it is inverted to the
 * lost fraction before a gauge gets it. Initialize comes first, since it sets the followed
 * transform and fills both gauges without animation; later changes run through Change, which
 * animates them. Gauge owns its tweens and its flash timer, so a new fill or flash replaces the
 * one still running.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Actors.Vitals;

/// <summary>The bar over an actor. Its ratios are the fractions lost.</summary>
public sealed class HealthView : Component, ILateStep
{
    [Authored] private CanvasGroup _selfGroup = null!;
    [Authored] private Material _hitMaterial = null!;
    [Authored] private float _hitTime = 0.075f;
    [Authored] private Gauge _health = null!;
    [Authored] private Gauge _armor = null!;
    private Transform? _parent;

    public void Initialize(Transform parent, float healthRatio, float armorRatio)
    {
        _parent = parent;
        _health.Fill(1 - healthRatio, 0);
        _armor.Fill(1 - armorRatio, 0);
        // Places the bar straight away instead of leaving it at its old position until the next
        // late step.
        OnLateStep();
    }

    public void ChangeHealthProgress(HealthOperationType type, float ratio) =>
        Change(_health, type == HealthOperationType.HEAL, ratio);

    public void ChangeArmorProgress(HealthOperationType type, float ratio) =>
        Change(_armor, type == HealthOperationType.RAISE_ARMOR, ratio);

    public void PlayHealthHitAnimation() => _health.Flash(_hitMaterial, _hitTime, this);

    public void PlayArmorHitAnimation() => _armor.Flash(_hitMaterial, _hitTime, this);

    public void Display() => _selfGroup.Alpha = 1;

    public void Hide() => _selfGroup.Alpha = 0;

    public void Remove() => SceneObject.Destroy();

    /// <summary>Recolours the health gauge for good: a flash returns to this colour.</summary>
    public void ChangeColor(Color color) => _health.Paint(color);

    public void OnLateStep()
    {
        if (_parent.Exists())
        {
            Transform.Position = _parent.DrawPosition;
        }
    }

    private void Change(Gauge gauge, bool isGain, float ratio)
    {
        if (isGain)
        {
            gauge.GainVfx?.Restart();
        }

        // A remaining ratio of 0.7 fills 0.3 of the gauge.
        gauge.Fill(1 - ratio, _hitTime);
    }

    /// <summary>A filled image with a closing icon that slides to the end of its filled part.</summary>
    private sealed class Gauge
    {
        [Authored] private Image _icon = null!;
        [Authored] private Transform _closingIcon = null!;
        [Authored] private float _defaultPositionX;
        [Authored] private float _closingClamp;
        private Color? _baseColor;
        private TimerHandle? _restore;

        [Authored]
        public ParticleEffect? GainVfx { get; private set; }

        public void Fill(float fraction, float duration)
        {
            // An unfinished tween would otherwise go on writing its older target over the new one.
            Tweener.KillTweens(_icon);
            Tweener.KillTweens(_closingIcon);
            _icon.TweenFill(fraction, duration);
            // With a default of -50 and a clamp of 100, a lost fraction of 0.25 puts the icon at
            // -25.
            _closingIcon.TweenLocalX(_defaultPositionX + (fraction * _closingClamp), duration);
            _closingIcon.SceneObject.SetActive(fraction > 0);
        }

        public void Paint(Color color) => _baseColor = _icon.Color = color;

        public void Flash(Material material, float duration, Component owner)
        {
            // Captured only while unset: a flash that begins during another would otherwise take
            // the white as the colour to return to.
            _baseColor ??= _icon.Color;
            (_icon.Color, _icon.Material) = (Color.White, material);
            // Drops the earlier restore, so a second hit shows its flash for the full duration.
            _restore?.Dispose();
            _restore = Timers.After(duration, () => (_icon.Color, _icon.Material) = (_baseColor.Value, null)).OwnedBy(owner);
        }
    }
}
