/*
 * Ties an actor's health and armour to the bar that shows them, and reports changes and death to
 * listeners. Initialize must run first: it creates the bar and calls Rebuild, which makes the
 * Health and Armor objects. Operate then routes each operation, with hits split between armour and
 * health in TakeHit. ChangeArmor and ChangeHealth apply the result and update the bar, but only
 * health changes raise HealthChanged.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;

namespace HushPatrol.Game.Actors.Vitals;

public enum HealthOperationType
{
    HEAL = 0,
    DAMAGE = 1,
    RAISE_ARMOR = 2,
    DAMAGE_ARMOR = 3,
}

/// <summary>An actor's health, armour and bar. Armour takes a hit first, and health what is left of it.</summary>
public sealed class HealthComponent : EntityComponent
{
    [Authored] private Template<HealthView> _viewPrefab = null!;
    [Authored] private Transform _viewParent = null!;

    private AbstractEntity _entity = null!;
    private HealthView? _currentView;
    /// <summary>
    /// Applies to every health change, healing included, but not to a hit that armour absorbs
    /// whole.
    /// </summary>
    private bool _enableAfterReceivingDamage;

    /// <summary>Raised once.</summary>
    public event Action? HealthEmpty;

    /// <summary>The value is negative for damage.</summary>
    public event Action<HealthOperationType, long>? HealthChanged;

    public Health Health { get; private set; } = null!;
    public Armor Armor { get; private set; } = null!;
    public bool IsImmortal { get; private set; }

    public void Initialize(AbstractEntity entity, bool showViewByDefault, bool enableAfterReceivingDamage)
    {
        _entity = entity;
        _enableAfterReceivingDamage = enableAfterReceivingDamage;
        _currentView = _viewPrefab.Instantiate(ServiceLocator.CanvasesHolder.WorldCanvas.Transform);
        _currentView.Hide();
        if (showViewByDefault)
        {
            _currentView.Display();
        }

        Rebuild();
    }

    /// <summary>
    /// Starts again from the entity's stats: a guard's own, or the current character's with what he carried over.
    /// </summary>
    public void Rebuild()
    {
        // A guard's health points also set his armour's maximum: 200 points give 200 of 200 health
        // and 0 of 200 armour.
        if (_entity is EnemyEntity guard)
        {
            (Health, Armor) = (new Health(guard.Stats.HealthPoint, 1), new Armor(guard.Stats.HealthPoint, 0));
        }
        else
        {
            var points = ServiceLocator.CharacterStatsService.GetActualHealthPointsForCurrentCharacter();
            var carried = ServiceLocator.ProgressServices.CharacterProgressService;
            (Health, Armor) =
                (new Health(points, carried.GetActualHealthPointsPercent()), new Armor(points, carried.GetActualArmorPercent()));
        }

        // Each Rebuild makes a new Health, so the handler is attached anew and HealthEmpty can be
        // raised once more.
        Health.HealthEmpty += OnHealthEmpty;
        _currentView?.Initialize(_viewParent, Health.HealthRatio, Armor.ArmorRatio);
    }

    public void Operate(HealthOperationType type, long value)
    {
        switch (type)
        {
            case HealthOperationType.HEAL:
                ChangeHealth(type, value);
                break;
            case HealthOperationType.RAISE_ARMOR:
                ChangeArmor(type, value);
                break;
            // The immortality condition belongs to the DAMAGE label alone; an immortal's DAMAGE
            // matches no case and is dropped.
            case HealthOperationType.DAMAGE when !IsImmortal:
            case HealthOperationType.DAMAGE_ARMOR:
                // Goes through single precision, as the point arithmetic does, so 16,777,217
                // becomes 16,777,216.
                TakeHit((long)(float)value);
                break;
        }
    }

    public void SetImmortal(bool isImmortal) => IsImmortal = isImmortal;

    public void IgnoreDisplayingViewAfterReceivingDamage() => _enableAfterReceivingDamage = false;

    public void SetHealthBarActive(bool isActive) => _currentView?.SceneObject.SetActive(isActive);

    /// <summary>
    /// Clearing the field makes a second call harmless and lets later bar updates be skipped.
    /// </summary>
    public void TryRemoveView()
    {
        _currentView?.Remove();
        _currentView = null;
    }

    protected override void OnDestroy() => TryRemoveView();

    private void TakeHit(long amount)
    {
        // Read before the hit, because ChangeArmor lowers it and the remainder depends on the old
        // value. With 30 armour, a hit of 50 empties it and takes 20 health, while a hit of 30
        // leaves health alone.
        var armor = Armor.CurrentArmor;
        if (armor > 0)
        {
            _currentView?.PlayArmorHitAnimation();
            ChangeArmor(HealthOperationType.DAMAGE_ARMOR, -amount);
        }

        if (armor <= 0 || amount > armor)
        {
            _currentView?.PlayHealthHitAnimation();
            ChangeHealth(HealthOperationType.DAMAGE, -(long)(amount - armor));
        }
    }

    private void ChangeArmor(HealthOperationType type, long change)
    {
        Armor.ApplyArmor(change);
        _currentView?.ChangeArmorProgress(type, Armor.ArmorRatio);
    }

    private void ChangeHealth(HealthOperationType type, long change)
    {
        // On a fatal hit this raises HealthEmpty before HealthChanged below. If a listener calls
        // Rebuild there, the lines that follow read the new Health.
        Health.ApplyHealth(change);
        if (Health.CurrentHealth <= 0)
        {
            TryRemoveView();
        }

        _currentView?.ChangeHealthProgress(type, Health.HealthRatio);
        if (_enableAfterReceivingDamage)
        {
            _currentView?.Display();
        }

        HealthChanged?.Invoke(type, change);
    }

    private void OnHealthEmpty()
    {
        // Health raises its event on every change that leaves it at zero, so detaching keeps ours
        // to one. It must precede the invocation: a listener may call Rebuild, and the handler
        // would then be taken off the new Health.
        Health.HealthEmpty -= OnHealthEmpty;
        HealthEmpty?.Invoke();
    }
}
