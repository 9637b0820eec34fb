/*
 * Mirrors one enemy's health ratio in an image that blinks at each new value, and fades the whole
 * view in and out. Initialize ties the bar to the enemy, while ShowView and HideView only govern
 * its visibility.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Enemies.Guards;
using R3;

namespace HushPatrol.Game.Actors.Vitals;

/// <summary>The named target's bar at the top of the screen, which stands in for his own.</summary>
public sealed class HudTargetHealthView : Component
{
    private const float BlinkSeconds = 0.075f;
    private const float FadeSeconds = 0.5f;

    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private Image _health = null!;
    [Authored] private Material _hitBlinkMaterial = null!;
    private TimerHandle? _blinkDisposable;
    private ReadOnlyReactiveProperty<float>? _enemyHealth;

    public void Initialize(EnemyEntity enemyEntity)
    {
        var health = enemyEntity.GetComponents().Get<HealthComponent>();
        health.IgnoreDisplayingViewAfterReceivingDamage();
        _enemyHealth = health.Health.ReactiveHealthRatio;
        // Subscribing delivers the current ratio at once, so the bar is filled, and blinks, before
        // any hit.
        _enemyHealth.Subscribe(Show).OwnedBy(this);
    }

    public void ShowView()
    {
        SceneObject.SetActive(true);
        Fade(1);
    }

    /// <summary>
    /// The object is switched off only after the fade, which would otherwise not be seen.
    /// </summary>
    public void HideView() => Fade(0).OnComplete(() => SceneObject.SetActive(false));

    private Tween Fade(float alpha)
    {
        // Stops a fade in the other direction, so two tweens never compete for the alpha.
        Tweener.KillTweens(_canvasGroup);
        return _canvasGroup.TweenAlpha(alpha, FadeSeconds).Unscaled();
    }

    private void Show(float fraction)
    {
        _health.FillAmount = fraction;
        _health.Material = _hitBlinkMaterial;
        _blinkDisposable?.Dispose();
        _blinkDisposable = Timers.After(BlinkSeconds, () => _health.Material = null).OwnedBy(this);
    }
}
