using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Missions.Traps;

/// <summary>Heats, shoots its spikes up, hurts whoever stands on it, and draws them in again, without end.</summary>
public sealed class SpikeTrap : Component, IPhysicsStep
{
    private const float HiddenHeight = -0.425f;
    private const float HeatingHeight = -0.3f;
    private const float ShakeHeight = -0.36f;
    private const float ShownHeight = 0.025f;
    private const float PeepShare = 0.1f;
    private const float ShakeSeconds = 0.1f;
    private const float ShowSeconds = 0.25f;

    private readonly List<IDamageReceiver> _interactedObjects = [];
    private readonly List<IDamageReceiver> _victims = [];

    [Authored] private SpikeTrapComponents _spikeTrapComponents = null!;
    private float _nextDamageTimer;
    private double _strikeTime;

    public SpikePhase Phase { get; private set; }

    /// <summary>Game time until it next hurts; 0 while it does.</summary>
    public float SecondsUntilStrike => Phase >= SpikePhase.Shown ? 0 : (float)Math.Max(0, _strikeTime - GameTime.Now);

    /// <summary>Where it hurts, in the world.</summary>
    public Bounds Area { get; private set; }

    // The addition keeps 0.7 / 0.1 from being cut down to 6.
    private int Shakes => (int)((_spikeTrapComponents.HeatingTime / ShakeSeconds) + 0.001f);

    private float SecondsHiddenToStrike => _spikeTrapComponents.PreWorkDelay + (_spikeTrapComponents.HeatingTime * PeepShare)
        + (Shakes * ShakeSeconds) + ShowSeconds;

    public void OnPhysicsStep()
    {
        if (_nextDamageTimer > 0)
        {
            _nextDamageTimer -= GameTime.PhysicsStep;
            return;
        }

        _nextDamageTimer = _spikeTrapComponents.DamagePeriodTime;

        // The dead raise no exit. Hurting works on a copy, since a death may change who is touching.
        _interactedObjects.RemoveAll(static receiver => !receiver.Exists() || !receiver.IsAlive);
        _victims.AddRange(_interactedObjects);
        foreach (var receiver in _victims)
        {
            receiver.MakeDamage(_spikeTrapComponents.CollisionDamage, DamageSender.INTERACTIVE_OBJECTS, checkNoise: false);
        }

        _victims.Clear();
    }

    protected override void OnFirstFrame()
    {
        var box = _spikeTrapComponents.CollisionTrigger.SceneObject.Get<BoxCollider>();
        Area = new Bounds(box.Center - (box.Size / 2), box.Center + (box.Size / 2)).Transformed(box.Transform.WorldMatrix);
        _spikeTrapComponents.CollisionTrigger.Interacted += OnInteracted;
        _spikeTrapComponents.CollisionTrigger.Exit += OnExit;
        _spikeTrapComponents.CollisionTrigger.DisableTrigger();
        _strikeTime = GameTime.Now + _spikeTrapComponents.StartDelay + SecondsHiddenToStrike;

        // One looped timeline, so that neighbouring traps keep step however long the stage lasts.
        var spikes = _spikeTrapComponents.SpikesModel;
        Tweener.Sequence(this)
            .ThenWait(_spikeTrapComponents.PreWorkDelay)
            .ThenCall(Heat)
            .Then(spikes.TweenLocalY(HeatingHeight, _spikeTrapComponents.HeatingTime * PeepShare))
            .Then(spikes.TweenLocalY(ShakeHeight, Shakes > 0 ? ShakeSeconds : 0).WithLoops(Shakes, LoopType.Yoyo))
            .ThenCall(Cool)
            .Then(spikes.TweenLocalY(ShownHeight, ShowSeconds))
            .ThenCall(Strike)
            .ThenWait(_spikeTrapComponents.WorkTimer)
            .ThenCall(() => Phase = SpikePhase.Hiding)
            .Then(spikes.TweenLocalY(HiddenHeight, _spikeTrapComponents.DisableTimer))
            .ThenCall(Relaunch)
            .WithDelay(_spikeTrapComponents.StartDelay)
            .WithLoops(Tween.Forever);
    }

    private void Heat()
    {
        Phase = SpikePhase.Heating;
        _spikeTrapComponents.HeatModels.ForEach(model => model.Heat(_spikeTrapComponents.HeatingTime));
    }

    private void Cool() => _spikeTrapComponents.HeatModels.ForEach(static model => model.Cool(instant: false));

    private void Strike()
    {
        Phase = SpikePhase.Shown;
        _spikeTrapComponents.CollisionTrigger.EnableTrigger();

        // The trigger reports who is on it only after the coming step, so the first tick waits for that.
        _nextDamageTimer = GameTime.PhysicsStep;
    }

    private void Relaunch()
    {
        Phase = SpikePhase.Hidden;
        _strikeTime = GameTime.Now + SecondsHiddenToStrike;
        _interactedObjects.Clear();
        _spikeTrapComponents.CollisionTrigger.DisableTrigger();
    }

    private void OnInteracted(SceneObject target)
    {
        if (target.Find<IDamageReceiver>() is { } receiver && !_interactedObjects.Contains(receiver))
        {
            _interactedObjects.Add(receiver);
        }
    }

    private void OnExit(SceneObject target)
    {
        if (target.Find<IDamageReceiver>() is { } receiver)
        {
            _interactedObjects.Remove(receiver);
        }
    }
}
