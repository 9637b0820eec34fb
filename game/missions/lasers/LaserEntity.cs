using HushPatrol.Engine.Audio;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Game.Missions.Lasers;

/// <summary>An emitter whose beams raise the alarm for each newcomer, and hurt him for as long as he stays.</summary>
public abstract class LaserEntity : AbstractEntitySecondPeriod, IPhysicsStep, ISwitched
{
    private const float HumFadeSeconds = 0.25f;

    [Authored] private LaserEntityComponents _baseComponents = null!;
    private SceneObject? _cachedObject;
    private IDamageReceiver? _cachedReceiver;
    private float _nextDamageTimer;

    public bool IsOn { get; private set; }
    public IReadOnlyList<LaserBeam> Beams => _baseComponents.Lasers;
    public SwitchStateButton? Switch => _baseComponents.ManualButton;

    public void OnPhysicsStep()
    {
        SceneObject? touching = null;
        if (IsOn)
        {
            foreach (var beam in _baseComponents.Lasers)
            {
                beam.Cast();
                touching = beam.CurrentInteractedObject ?? touching;
            }
        }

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

    /// <summary>What it does when no switch drives it.</summary>
    protected virtual void RunByItself() => EnableLasers();

    protected virtual void EnableLasers()
    {
        _baseComponents.Lasers.ForEach(static beam => beam.EnableLaser());
        SetOn(true);
    }

    protected virtual void DisableLasers()
    {
        _baseComponents.Lasers.ForEach(static beam => beam.DisableLaser());
        SetOn(false);
    }

    protected override void OnFirstFrame()
    {
        _baseComponents.Lasers.ForEach(beam => beam.Initialize(_baseComponents.TriggerTags));
        if (Switch is null)
        {
            RunByItself();
        }
        else
        {
            Power(_baseComponents.EnableByDefault);
            Switch.StateChanged += OnSwitched;
        }
    }

    protected override void OnDestroy() => Switch?.StateChanged -= OnSwitched;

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
        _baseComponents.Lamps.SetActive(isOn);
        _baseComponents.LaserWorkSoundSource.KillTween();
        _baseComponents.LaserWorkSoundSource.FadeTo(isOn ? 1 : 0, HumFadeSeconds);
    }

    private void Burn(SceneObject target)
    {
        if (target != _cachedObject)
        {
            (_cachedObject, _cachedReceiver) = (target, target.Find<IDamageReceiver>());
            ServiceLocator.StageNotifier.NotifyInteractingWithLaser(Transform.Position, _baseComponents.SignalRadius);
        }

        if (_cachedReceiver.Exists() && _cachedReceiver.IsAlive)
        {
            _cachedReceiver.MakeDamage(_baseComponents.CollisionDamage, DamageSender.INTERACTIVE_OBJECTS, checkNoise: false);
        }

        _nextDamageTimer = _baseComponents.DamagePeriodTime;
    }
}

public sealed class ConstantLaser : LaserEntity;

[Authored]
public sealed class LaserEntityComponents
{
    public int CollisionDamage { get; init; }
    public float DamagePeriodTime { get; init; }
    public float SignalRadius { get; init; }

    /// <summary>What the beams react to. Anything on the layer of one of these stops them.</summary>
    public List<TagType> TriggerTags { get; init; } = [];

    public List<LaserBeam> Lasers { get; init; } = [];

    /// <summary>How a laser with a switch starts.</summary>
    public bool EnableByDefault { get; init; } = true;

    public SwitchStateButton? ManualButton { get; init; }
    public AudioSource LaserWorkSoundSource { get; init; } = null!;

    /// <summary>The parts of the emitter that are lit while it is on.</summary>
    public SceneObject Lamps { get; init; } = null!;
}
