using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Missions.Inventory;

/// <summary>A running total, which fades and starts over when nothing has been added for a while.</summary>
public sealed class LootInfoLabel : Component, ILateStep
{
    [Authored] private Label _lootText = null!;
    [Authored] private Image _lootImage = null!;
    [Authored] private CanvasGroup _group = null!;
    [Authored] private float _lifeTime = 3;
    [Authored] private float _disappearingTime = 0.3f;
    private Transform? _parent;
    private int _currentValue;

    public void Initialize(Sprite sprite, Transform parent)
    {
        (_lootImage.Sprite, _parent) = (sprite, parent);
        _group.Alpha = 0;
    }

    public void ShowLootInfoLabel(double amount)
    {
        _currentValue += (int)amount;
        _lootText.Text = $"x{_currentValue}";
        Tweener.KillTweens(_group);
        _group.Alpha = 1;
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
