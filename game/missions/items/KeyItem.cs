using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Inventory;

namespace HushPatrol.Game.Missions.Items;

/// <summary>A door key, which lies where it fell until it is touched.</summary>
public sealed class KeyItem : StageItem
{
    [Authored] private LockedDoorType _lockedDoorType;
    [Authored] private MeshRenderer _modelMeshRenderer = null!;
    [Authored] private Collider _modelCollider = null!;

    /// <summary>What is seen of the key; it rises over the hero's head on its way to him, not to vanish behind it.</summary>
    [Authored] private Transform? _flyingModel;

    /// <summary>How far above its straight way the key is seen half-way.</summary>
    [Authored] private float _flightArc;

    private PlayerEntity? _playerEntity;
    private Vector3? _restingModelPosition;

    public LockedDoorType GetLockedDoorType() => _lockedDoorType;

    public override void OverrideItem(StageItemsFactoryRequest request, double count)
    {
        _modelCollider.Enabled = true;
        _flyingModel?.LocalPosition = _restingModelPosition ?? _flyingModel.LocalPosition;
        base.OverrideItem(request, count);
        (_lockedDoorType, _playerEntity) = (request.LockedDoorType, null);
        SetLockColor();
    }

    public override StageInventoryEntry ToEntry() => new(ItemType, IsUniq, _lockedDoorType) { Count = Count };

    protected override void OnFirstFrame() => SetLockColor();

    protected override void OnInteracted(SceneObject target)
    {
        _modelCollider.Enabled = false;
        ItemRigidbody.IsKinematic = true;
        _playerEntity ??= target.Find<PlayerEntity>();
        LerpToTarget(_playerEntity?.GetProjectileMarker() ?? target.Transform);
    }

    // The whole item shrinks as it flies, its model's offset with it: an offset that grows as it shrinks keeps an arc.
    protected override void OnFlying(float progress)
    {
        if (_flyingModel is not null)
        {
            _restingModelPosition ??= _flyingModel.LocalPosition;
            _flyingModel.LocalPosition = _restingModelPosition.Value + (Vector3.UnitY * (4 * _flightArc * progress));
        }
    }

    protected override void OnLerpFinished() => _playerEntity?.GetComponents().Get<StageInventory>().AppendToInventory(this);

    private void SetLockColor() => _modelMeshRenderer.PaintAs(_lockedDoorType);
}

public static class KeyColorExtensions
{
    /// <summary>Tints a key or lock in its door's colour.</summary>
    public static Color GetColor(this LockedDoorType type) => type.GetAttribute<LockedDoorTypeAttribute>()!.GetColor();

    public static void PaintAs(this Renderer renderer, LockedDoorType type) =>
        renderer.Material.SetColor(MaterialProperty.AlbedoColor, type.GetColor());
}
