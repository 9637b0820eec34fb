/*
 * Shows one possible reward as an icon and a range such as 3-5. Setup sets the icon's scale to 0,
 * so that it stays unseen until Display pops it up after the delay; only the icon is animated, not
 * the text.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Chests.Views;

public sealed class ChestPotentialRewardView : Component
{
    private const float IconScale = 0.25f;
    private const float PopSeconds = 0.15f;

    [Authored] private Image _icon = null!;
    [Authored] private Label _countText = null!;

    public void SetupPotentialResource(ChestReward reward)
    {
        _icon.Transform.SetScale(0);
        _icon.Sprite = reward.Icon;
        _countText.Text = $"{reward.PossibleMin}-{reward.PossibleMax}";
    }

    public void Display(float delay) => _icon.Transform.BubbleShowAnimation(0, IconScale, PopSeconds, delay: delay);

    public void Hide(float delay) => _icon.Transform.TweenScale(0, PopSeconds).WithDelay(delay);
}
