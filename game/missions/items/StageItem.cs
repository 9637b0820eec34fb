using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Missions.Inventory;
using HushPatrol.Game.Missions.Level;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Missions.Items;

/// <summary>A pick-up, dropped from the pool or placed in a stage. None outlives its stage.</summary>
public abstract class StageItem : Component, IFrameStep
{
    private const float ArrivalDistance = 0.1f;

    [Authored] private float _lerpDuration = 0.75f;
    [Authored] private float _pushPower;
    [Authored] private float _dispersion = 0.5f;
    [Authored] private float _maxRotationSpeed = 360;

    /// <summary>How far above its spawn point a dropped item appears, clear of the floor.</summary>
    [Authored] private float _dropHeight;

    [Authored] private Template<ParticleEffect>? _pickUpVfx;
    private Transform? _target;
    private Vector3 _startLerpPosition;

    [Authored]
    public ResourceType ItemType { get; private set; }

    [Authored]
    public double Count { get; private set; }

    [Authored]
    public bool IsUniq { get; private set; }

    [Authored]
    protected Rigidbody ItemRigidbody { get; private set; } = null!;

    [Authored]
    protected CollisionTrigger? CollisionTrigger { get; private set; }

    /// <summary>Seconds of game time since the flight to the collector began.</summary>
    private float LerpTime { get; set; }

    /// <summary>Makes a view from the pool into what the request asks for.</summary>
    public virtual void OverrideItem(StageItemsFactoryRequest request, double count)
    {
        (ItemType, Count, IsUniq, _target) = (request.ItemType, count, request.IsUniq, null);
        Transform.Position += new Vector3(0, _dropHeight, 0);
        CollisionTrigger?.BreakInteraction();
        ItemRigidbody.IsKinematic = false;
        ItemRigidbody.Velocity = ItemRigidbody.AngularVelocity = Vector3.Zero;
    }

    public void AppendCount(double count) => Count += count;

    public void RemoveCount(double count) => Count -= count;

    /// <summary>What the inventory keeps of it; the view itself goes back to the pool.</summary>
    public virtual StageInventoryEntry ToEntry() => new(ItemType, IsUniq, LockedDoorType.NONE) { Count = Count };

    public void OnFrame()
    {
        if (_target is not null)
        {
            LerpMovement(_target);
        }
    }

    private void LerpMovement(Transform target)
    {
        LerpTime += GameTime.Delta;
        var progress = Math.Clamp(LerpTime / _lerpDuration, 0, 1);
        Transform.Position = Vector3.Lerp(_startLerpPosition, target.Position, progress);
        Transform.SetScale(1 - progress);
        OnFlying(progress);
        if (Vector3.Distance(Transform.Position, target.Position) <= ArrivalDistance)
        {
            _pickUpVfx?.PlayAt(Transform.Position);
            SoundType.STAGE_ITEM_PICKUP.Play();
            VibrationsUtility.Vibrate(HapticPattern.LightImpact);
            OnLerpFinished();
            HideObject();
        }
    }

    protected abstract void OnInteracted(SceneObject target);

    protected virtual void OnLerpFinished()
    {
    }

    /// <summary>Each frame of the flight, after the item has been moved; for its looks only.</summary>
    /// <param name="progress">From 0 at the start to 1 on arrival.</param>
    protected virtual void OnFlying(float progress)
    {
    }

    /// <summary>The stage is being cleared, or the game is quitting, while the item is still out.</summary>
    protected virtual void OnAbandoned()
    {
    }

    protected void PushItem()
    {
        float Sideways() => Chance.Range(-_dispersion / 2, _dispersion);
        float Spin() => Chance.Range(-_maxRotationSpeed, _maxRotationSpeed);

        ItemRigidbody.AddImpulse(
            new Vector3(Sideways(), _dispersion, Sideways()).Normalized() * _pushPower * Chance.Range(1f, 1.5f));
        ItemRigidbody.AngularVelocity = new Vector3(Spin(), Spin(), Spin());
    }

    /// <summary>Ignored while it is flying already.</summary>
    protected void LerpToTarget(Transform target)
    {
        if (_target is null)
        {
            (_target, _startLerpPosition, LerpTime) = (target, Transform.Position, 0);
        }
    }

    protected void HideObject()
    {
        _target = null;
        Tweener.KillTweens(Transform);
        ObjectPool.Return(SceneObject);
    }

    protected override void OnWake()
    {
        CollisionTrigger?.Interacted += OnInteracted;
        Core.Instance.SignalBusService.Subscribe<LevelClearingSignal>(OnLevelClearing);
        Application.Current.Quitting += Abandon;
    }

    protected override void OnDestroy()
    {
        Core.Instance.SignalBusService.Unsubscribe<LevelClearingSignal>(OnLevelClearing);
        Application.Current.Quitting -= Abandon;
    }

    private void OnLevelClearing(LevelClearingSignal signal) => Abandon();

    private void Abandon()
    {
        if (IsLive)
        {
            OnAbandoned();
            HideObject();
        }
    }
}
