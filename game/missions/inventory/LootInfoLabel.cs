/*
 * Keeps one sum for pickups that follow close on each other. ShowLootInfoLabel adds to it, shows
 * it at full opacity and starts a delayed fade, whose end sets the sum to 0, while OnLateStep
 * keeps the label on its parent. Initialize has to come first, since it supplies the sprites.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Inventory;

/// <summary>A running total, which fades and starts over when nothing has been added for a while.</summary>
public sealed class LootInfoLabel : Component, ILateStep
{
    [Authored] private Label _lootText = null!;
    [Authored] private Image _lootImage = null!;
    [Authored] private CanvasGroup _group = null!;
    [Authored] private float _lifeTime = 3;
    [Authored] private float _disappearingTime = 0.3f;
    private ResourcesSpritesContainer _resourcesSpritesContainer = null!;
    private Transform? _parent;
    private int _currentValue;

    public void Initialize(ResourcesSpritesContainer sprites, Transform parent)
    {
        (_resourcesSpritesContainer, _parent) = (sprites, parent);
        _group.Alpha = 0;
    }

    public void ShowLootInfoLabel(LootInfo info)
    {
        // The cast drops any fraction: 2.7 adds 2.
        _currentValue += (int)info.Amount;
        _lootImage.Sprite = _resourcesSpritesContainer.GetResourceSpriteData(info.ResourceType).ResourceSprite;
        _lootText.Text = $"x{_currentValue}";
        // An older fade left running would hide the label and zero the sum in the middle of the
        // new count.
        Tweener.KillTweens(_group);
        _group.Alpha = 1;
        // With 3 and 0.3 seconds, pickups of 5 and, two seconds later, 3 show x8; one made four
        // seconds after that starts from 0.
        _group.TweenAlpha(0, _disappearingTime).WithDelay(_lifeTime).OnComplete(() => _currentValue = 0);
    }

    public void OnLateStep()
    {
        if (_parent.Exists())
        {
            Transform.Position = _parent.DrawPosition;
        }
    }
}

public readonly record struct LootInfo(ResourceType ResourceType, double Amount);
