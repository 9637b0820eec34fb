/*
 * Decides whether the gift sign has a reason to show, from the availability that PremshopService
 * reports. It watches either any gift or a single one, and checks again whenever the service
 * announces a change.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Badges;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>Shown while a daily gift is waiting in the premium shop.</summary>
public sealed class PremshopGiftSignView : SignView
{
    /// <summary>
    /// None stands for no gift, so it must not count towards any being available.
    /// </summary>
    private static readonly PremiumDailyActivity[] PremiumDailyActivities =
        [.. Enum.GetValues<PremiumDailyActivity>().Except([PremiumDailyActivity.None])];

    [Authored] private bool _anyGift = true;
    [Authored] private PremiumDailyActivity _premiumDailyActivity;

    protected override bool Reason => _anyGift
        ? PremiumDailyActivities.Any(Shop.IsAvailableDailyActivity)
        : Shop.IsAvailableDailyActivity(_premiumDailyActivity);

    private static PremshopService Shop => ServiceLocator.PremshopService;

    /// <summary>Watches that one gift only.</summary>
    public void Initialize(PremiumDailyActivity activity)
    {
        (_anyGift, _premiumDailyActivity) = (false, activity);
        // Runs after the fields are set, so the base starts out with the chosen gift.
        Initialize();
    }

    protected override void Subscribe()
    {
        Shop.DailyActivitiesChanged += OnActivityChanged;
        // The daily reset raises this event alone, not DailyActivitiesChanged, so both are needed.
        Shop.DailyActivitiesTimeUpdate += Check;
    }

    protected override void Unsubscribe()
    {
        Shop.DailyActivitiesChanged -= OnActivityChanged;
        Shop.DailyActivitiesTimeUpdate -= Check;
    }

    private void OnActivityChanged(PremiumDailyActivity activity) => Check();
}
