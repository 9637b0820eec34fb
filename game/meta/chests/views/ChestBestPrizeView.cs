/*
 * Shows the icon of one reward's character with its chance in percent, or hides both. Showing and
 * hiding each stop the running tweens first, so that a leftover one can't write over the alpha and
 * scale they set. Hiding leaves both at 0.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Chests.Views;

/// <summary>The character whose parts the closed chest may hold, and the chance that it does.</summary>
public sealed class ChestBestPrizeView : Component
{
    private const float ShowSeconds = 0.25f;

    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private Image _characterImage = null!;
    [Authored] private Label _chancePercentText = null!;

    public void ShowBestReward(ChestReward? reward)
    {
        // With no reward nothing changes: a view that is already up stays up with its old content.
        if (reward is null)
        {
            return;
        }

        var characters = ServiceLocator.ProgressServices.CharacterProgressService;
        var character = characters.GetCharacterConfigurationData(reward.RewardType.ToCharacterType());
        _characterImage.ShowAtNativeSize(character.ModelNameData.ImprovedCharacterIcon);
        // The cast cuts any fraction off instead of rounding, so 12.9 reads 12% and 0.9 reads 0%.
        _chancePercentText.Text = $"{(int)reward.PercentChance}%";
        KillTween();
        SceneObject.SetActive(true);
        _canvasGroup.Alpha = 0;
        _canvasGroup.TweenAlpha(1, ShowSeconds);
        Transform.BubbleShowAnimation(0, 1, ShowSeconds);
    }

    public void HideBestReward()
    {
        KillTween();
        SceneObject.SetActive(false);
        _canvasGroup.Alpha = 0;
        Transform.SetScale(0);
    }

    public void KillTween()
    {
        _canvasGroup.KillTween();
        Transform.KillTween();
    }
}
