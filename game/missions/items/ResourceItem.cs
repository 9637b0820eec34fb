/*
 * Brings loot to the player and credits it. OverrideItem pushes the item out and starts a timer,
 * whose end calls Collect; that passes the living player to OnInteracted, which spins the item,
 * lets it hop and then sends it to him. OnLerpFinished adds it to the stage inventory and credits
 * it, while OnAbandoned credits one that is cut off on the way. _playerEntity is set while the
 * item is on its way.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Missions.Inventory;

namespace HushPatrol.Game.Missions.Items;

/// <summary>Money and the like: springs out, hops, and flies to the player by itself.</summary>
public sealed class ResourceItem : StageItem
{
    private const float PushSeconds = 0.2f;
    private const float HopSeconds = 0.2f;
    private const float HoverSeconds = 0.2f;
    private const float SpinSeconds = 1;

    private TimerHandle? _pushDelay;
    private PlayerEntity? _playerEntity;

    public override void OverrideItem(StageItemsFactoryRequest request, double count)
    {
        base.OverrideItem(request, count);
        _playerEntity = null;
        PushItem();
        _pushDelay = Timers.After(PushSeconds, Collect).OwnedBy(this);
    }

    protected override void OnInteracted(SceneObject target)
    {
        // Touches count for nothing during the push or once a player is set, so a second flight
        // can't start over the first.
        if (_pushDelay is { IsRunning: true } || _playerEntity is not null || target.Find<PlayerEntity>() is not { } player)
        {
            return;
        }

        _playerEntity = player;
        // Physics would otherwise work against the tweens that move the item from here on.
        ItemRigidbody.IsKinematic = true;
        var spin = new Vector3(Chance.Cosmetic.Range(0f, 360f), Chance.Cosmetic.Range(0f, 360f), Chance.Cosmetic.Range(0f, 360f));
        Transform.TweenRotation(Rotations.Euler(spin), SpinSeconds).WithLoops(Tween.Forever, LoopType.Yoyo);
        Tweener.Sequence(Transform)
            .Then(Transform.TweenLocalY(Transform.LocalPosition.Y + Chance.Range(1f, 1.5f), HopSeconds).WithEase(Ease.InOutSine))
            .ThenWait(HoverSeconds)
            .ThenCall(() => LerpToTarget(player.GetProjectileMarker()));
    }

    protected override void OnLerpFinished()
    {
        // Appending has to come first, since Credit clears _playerEntity.
        _playerEntity?.GetComponents().Get<StageInventory>().AppendToInventory(this);
        Credit();
    }

    protected override void OnAbandoned()
    {
        if (_playerEntity is not null || _pushDelay is { IsRunning: true })
        {
            // Keeps a pending Collect from starting a flight for an item that is credited here.
            _pushDelay?.Dispose();
            Credit();
        }
    }

    // With no living player there is nobody to fly to: the item stays where it lies, and nothing collects it any more.
    private void Collect()
    {
        if (PlayerInstaller.LivePlayer is { } player)
        {
            OnInteracted(player.SceneObject);
        }
    }

    private void Credit()
    {
        // Cleared so that an OnAbandoned after the landing finds no player and doesn't credit the
        // item again.
        _playerEntity = null;
        ServiceLocator.ResourcesService.AppendResourceAmount(ItemType, (long)Count);
    }
}
