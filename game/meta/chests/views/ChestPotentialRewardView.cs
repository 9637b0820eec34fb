using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Chests.Views;

public sealed class ChestPotentialRewardView : Component
{
    private const float IconScale = 0.25f;
    private const float PopSeconds = 0.15f;

    [Authored] private Image _icon = null!;
    [Authored] private Label _countText = null!;

    /// <summary>The icon pops in after those of the places before it.</summary>
    public void Display(ChestReward reward, int place)
    {
        _icon.Sprite = reward.Icon;
        _icon.Transform.BubbleShowAnimation(0, IconScale, PopSeconds, delay: place * PopSeconds);
        _countText.Text = $"{reward.PossibleMin}-{reward.PossibleMax}";
    }
}
