/*
 * Links the stage inventory to a money label. Initialize makes the label on the world canvas,
 * gives it _parent to follow and subscribes to ResourceAppended; money picked up then goes on to
 * the label as a LootInfo. ShowLabel and HideLabel do nothing before Initialize.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Inventory;

/// <summary>Shows the money that the player picks up on a label beside him.</summary>
public sealed class LootInfoDisplayComponent : Component
{
    [Authored] private Template<LootInfoLabel> _lootInfoLabelPrefab = null!;
    [Authored] private Transform _parent = null!;
    private LootInfoLabel? _lootInfoLabel;

    public void Initialize(AbstractEntity entity)
    {
        _lootInfoLabel = _lootInfoLabelPrefab.Instantiate(ServiceLocator.CanvasesHolder.WorldCanvas.Transform);
        _lootInfoLabel.Initialize(ResourcesSpritesContainer.Read(static sprites => sprites), _parent);
        entity.GetComponents().Get<StageInventory>().ResourceAppended += ShowLootInfoLabel;
    }

    public void ShowLabel() => _lootInfoLabel?.SceneObject.SetActive(true);

    public void HideLabel() => _lootInfoLabel?.SceneObject.SetActive(false);

    /// <summary>
    /// The label hangs under the canvas and not under this object, so it would outlive its owner if
    /// it weren't destroyed here.
    /// </summary>
    protected override void OnDestroy() => _lootInfoLabel?.SceneObject.Destroy();

    private void ShowLootInfoLabel(StageInventoryEntry item)
    {
        if (item.ItemType == ResourceType.MONEY)
        {
            _parent.SceneObject.SetActive(true);
            // Count is only what was just picked up; the label keeps the total itself.
            _lootInfoLabel?.ShowLootInfoLabel(new LootInfo(item.ItemType, item.Count));
        }
    }
}
