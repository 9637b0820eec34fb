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
    private PlayerEntity? _playerEntity;

    public LockedDoorType GetLockedDoorType() => _lockedDoorType;

    public override void OverrideItem(StageItemsFactoryRequest request, double count)
    {
        _modelCollider.Enabled = true;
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
