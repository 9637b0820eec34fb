/*
 * Casts a set of beams on each physics step while switched on, and damages what they touch at a
 * fixed interval. Initialize, run on the first frame, gives the beams their tags, then lets the
 * manual button's settings or RunByItself decide the power state. EnableLasers and DisableLasers
 * both end in SetOn, which keeps IsOn, the lamps and the hum in step. OnPhysicsStep and Burn share
 * the damage timer and the cached target.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Game.Missions.Lasers;

/// <summary>An emitter whose beams raise the alarm for each newcomer, and hurt him for as long as he stays.</summary>
public abstract class LaserEntity : AbstractEntitySecondPeriod, IPhysicsStep, ISwitched
{
    private const float HumFadeSeconds = 0.25f;

    private SceneObject? _cachedObject;
    private IDamageReceiver? _cachedReceiver;
    private float _nextDamageTimer;

    [Authored]
    public LaserEntityComponents BaseComponents { get; private set; } = null!;

    public bool IsOn { get; private set; }
    public IReadOnlyList<LaserBeam> Beams => BaseComponents.Lasers;
    public SwitchStateButton? Switch => BaseComponents.ManualButton;

    public void OnPhysicsStep()
    {
        SceneObject? touching = null;
        if (IsOn)
        {
            foreach (var beam in BaseComponents.Lasers)
            {
                beam.Cast();
                // When several beams hit, the last one in the list with a hit wins; a beam that
                // hits nothing keeps the earlier find.
                touching = beam.CurrentInteractedObject ?? touching;
            }
        }

        // The cached target outlives a short absence, so returning before the timer runs out
        // raises no second alarm. With a period of 0.1 and a step of 0.04 the timer goes 0.06,
        // 0.02, -0.02, and the fourth step burns again.
        if (_nextDamageTimer > 0)
        {
            _nextDamageTimer -= GameTime.PhysicsStep;
        }
        else if (touching is null)
        {
            (_cachedObject, _cachedReceiver) = (null, null);
        }
        else
        {
            Burn(touching);
        }
    }

    /// <summary>
    /// Sets the power state before it returns, so an override must first prepare whatever its
    /// EnableLasers and DisableLasers use, as MovingLaser does with its tween.
    /// </summary>
    public virtual void Initialize(LaserEntityComponents components)
    {
        BaseComponents = components;
        components.Lasers.ForEach(beam => beam.Initialize(components.TriggerTags));
        if (components.ContainsManualButton)
        {
            Power(components.EnableByDefault);
            components.ManualButton.StateChanged += OnSwitched;
        }
        else
        {
            RunByItself();
        }
    }

    public virtual void EnableLasers()
    {
        BaseComponents.Lasers.ForEach(static beam => beam.EnableLaser());
        SetOn(true);
    }

    public virtual void DisableLasers()
    {
        BaseComponents.Lasers.ForEach(static beam => beam.DisableLaser());
        SetOn(false);
    }

    /// <summary>What it does when no switch drives it.</summary>
    protected virtual void RunByItself() => EnableLasers();

    protected override void OnFirstFrame() => Initialize(BaseComponents);

    protected override void OnDestroy() => Switch?.StateChanged -= OnSwitched;

    /// <summary>
    /// Flips the emitter's own state and does not read the button's value, so the two need not
    /// agree.
    /// </summary>
    private void OnSwitched(bool isSwitchEnabled) => Power(!IsOn);

    private void Power(bool isOn)
    {
        if (isOn)
        {
            EnableLasers();
        }
        else
        {
            DisableLasers();
            SoundType.POWER_DISABLED.Play(Transform);
        }
    }

    private void SetOn(bool isOn)
    {
        IsOn = isOn;
        BaseComponents.Lamps.SetActive(isOn);
        BaseComponents.LaserWorkSoundSource.KillTween();
        BaseComponents.LaserWorkSoundSource.FadeTo(isOn ? 1 : 0, HumFadeSeconds);
    }

    private void Burn(SceneObject target)
    {
        if (target != _cachedObject)
        {
            (_cachedObject, _cachedReceiver) = (target, target.Find<IDamageReceiver>());
            ServiceLocator.StageNotifier.NotifyInteractingWithLaser(Transform.Position, BaseComponents.SignalRadius);
        }

        if (_cachedReceiver.Exists() && _cachedReceiver.IsAlive)
        {
            _cachedReceiver.MakeDamage(BaseComponents.CollisionDamage, DamageSender.INTERACTIVE_OBJECTS, checkNoise: false);
        }

        _nextDamageTimer = BaseComponents.DamagePeriodTime;
    }
}
