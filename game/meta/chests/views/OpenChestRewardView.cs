/*
 * Fills a card with a reward's icon and count, and scales it in and out. SetupReward must come
 * first, because it stores the count that MultiplyReward works from. Show and Hide each stop the
 * card's tweens before they start their own, so one can interrupt the other. A hidden card is only
 * shrunk and faded, and Show can bring it back.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Chests.Views;

/// <summary>The card of one reward that has left the chest.</summary>
public sealed class OpenChestRewardView : Component
{
    private const float ShowSeconds = 0.25f;
    private const float HideSeconds = 0.1f;

    [Authored] private CanvasGroup _rewardCanvasGroup = null!;
    [Authored] private Image _rewardIcon = null!;
    [Authored] private Label _rewardCount = null!;
    [Authored] private Label _characterName = null!;
    [Authored] private RectTransform _namedIconPlace = null!;
    [Authored] private ParticleEffect _backgroundVfx = null!;
    [Authored] private ParticleEffect _dustVfx = null!;
    /// <summary>
    /// Stays the plain count, so multipliers don't add up: with 5 here, MultiplyReward(2) shows 10
    /// and a later MultiplyReward(3) shows 15.
    /// </summary>
    private long _count;

    public void SetupReward(ChestReward reward)
    {
        (_rewardIcon.Sprite, _count) = (reward.Icon, reward.RewardCount);
        if (reward.RewardType.IsCharacterPart())
        {
            // Faces alone are too alike to tell whose parts these are.
            ShowName(ServiceLocator.ProgressServices.CharacterProgressService.GetCharacterName(reward.RewardType.ToCharacterType()));
        }

        MultiplyReward(1);
        _backgroundVfx.Play();
        _dustVfx.Play();
    }

    public void Show()
    {
        KillTweens();
        _rewardCanvasGroup.Alpha = 1;
        Transform.SetScale(0);
        Transform.TweenScale(1, ShowSeconds);
    }

    public void Hide(Action? onComplete = null)
    {
        KillTweens();
        _rewardCanvasGroup.TweenAlpha(0, HideSeconds);
        // The callback hangs on the scale alone, which takes as long as the fade.
        Transform.TweenScale(0, HideSeconds).OnComplete(onComplete);
    }

    /// <summary>Changes only the count shown.</summary>
    public void MultiplyReward(int multiplier) => _rewardCount.Text = $"{_count * multiplier}";

    /// <summary>
    /// Nothing in this class switches these objects on again.
    /// </summary>
    public void DisableBackgroundVfx()
    {
        _backgroundVfx.SceneObject.SetActive(false);
        _dustVfx.SceneObject.SetActive(false);
    }

    private void ShowName(string name)
    {
        _characterName.Text = name;
        _characterName.SceneObject.SetActive(true);
        // The icon must sit on a RectTransform, or the cast throws.
        var icon = (RectTransform)_rewardIcon.Transform;
        (icon.AnchoredPosition, icon.SizeDelta) = (_namedIconPlace.AnchoredPosition, _namedIconPlace.SizeDelta);
    }

    private void KillTweens()
    {
        _rewardCanvasGroup.KillTween();
        Transform.KillTween();
    }
}
