/*
 * Fills the card from the current mission's config: target picture, name, location and reward.
 * SetupView writes it all in one pass, and ShowRewardCount is also open to the win view, which
 * runs the number down to 0 while the reward flies off from RewardAnchor.
 */
using System.Globalization;
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Missions.Level;

namespace HushPatrol.Game.Interface.Finish;

/// <summary>The file card of the current mission's target.</summary>
public sealed class FinishLevelTargetFileView : Component
{
    [Authored] private Label _missionText = null!;
    [Authored] private Image _targetIcon = null!;
    [Authored] private Label _targetName = null!;
    [Authored] private Label _targetLocationName = null!;
    [Authored] private Image _targetRewardIcon = null!;

    [Authored("targetRewardCount")]
    public Label RewardCountText { get; private set; } = null!;

    public Transform RewardAnchor => _targetRewardIcon.Transform;

    public void SetupView(MissionProgressService missionProgressService)
    {
        var place = missionProgressService.ActualMissionData;
        var target = place.CurrentMissionConfig.MissionConfig.GetTargetsConfig();
        var heading = Localization.Translate(LocalizationTerms.DILAOG_FINISH_LEVEL_PROFILE_NAME);
        // No space is put between the two, so any gap has to come from the translated heading.
        _missionText.Text = $"{heading}{missionProgressService.GetKilledTargetsCount()}";
        _targetIcon.ShowAtNativeSize(target.TargetSprite);
        _targetName.Text = target.LocalizedTargetName;
        _targetLocationName.Text =
            LocationConfigs.Read(all => all.Get(place.CurrentLocationData.LocationType)).LocalizedLocationNameKey;
        ShowRewardCount(target.TargetRewardResourceCount);
        // For NONE the icon keeps the picture it had, though the count above is still written.
        if (target.TargetRewardResourceType is not ResourceType.NONE and var type)
        {
            _targetRewardIcon.ShowAtNativeSize(
                ResourcesSpritesContainer.Read(all => all.GetResourceSpriteData(type)).RewardedResourceSprite);
        }
    }

    /// <summary>
    /// Invariant digits without separators: 1500 shows as 1500 in every language.
    /// </summary>
    public void ShowRewardCount(long count) => RewardCountText.Text = count.ToString(CultureInfo.InvariantCulture);
}
