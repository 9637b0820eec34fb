/*
 * Switches a gift card between its available and taken looks. Setup stores the activity, starts
 * the sign and the timer text, and then listens to PremshopService, whose two events both lead to
 * UpdateGiftState.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using R3;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>What a card shows of a daily gift: that it can be had, or, once taken, the time until it returns.</summary>
public sealed class PremshopGiftView : Component
{
    private const float TakenAlpha = 0.25f;

    [Authored] private CanvasGroup _selfGroup = null!;
    [Authored] private SceneObject _adsGroup = null!;
    [Authored] private SceneObject _adsIcon = null!;
    [Authored] private SceneObject _timeParent = null!;
    [Authored] private Label _timerText = null!;
    [Authored] private PremshopGiftSignView _premshopGiftSign = null!;

    private PremiumDailyActivity _activity;

    private static PremshopService Shop => ServiceLocator.PremshopService;

    public void Setup(PremShopElementData gift)
    {
        _activity = gift.PremiumDailyActivity;
        _adsIcon.SetActive(gift.ForAds);
        _premshopGiftSign.Initialize(_activity);
        // A reactive property hands its current value to a new subscriber, so the text is filled
        // at once and then follows each update.
        Shop.UpdateDailyGiftTime.Subscribe(left => _timerText.Text = TextUtils.FormatTimer(left)).OwnedBy(this);
        Shop.DailyActivitiesChanged += OnActivityChanged;
        Shop.DailyActivitiesTimeUpdate += UpdateGiftState;
        UpdateGiftState();
    }

    /// <summary>
    /// The timer subscription is owned by this component, but plain events must be removed by hand.
    /// </summary>
    protected override void OnDestroy()
    {
        Shop.DailyActivitiesChanged -= OnActivityChanged;
        Shop.DailyActivitiesTimeUpdate -= UpdateGiftState;
    }

    private void OnActivityChanged(PremiumDailyActivity activity) => UpdateGiftState();

    private void UpdateGiftState()
    {
        // Asked afresh each time, so an event about another gift changes nothing here. A taken
        // gift fades to 0.25 and stops catching presses.
        var isAvailable = Shop.IsAvailableDailyActivity(_activity);
        _adsGroup.SetActive(isAvailable);
        _timeParent.SetActive(!isAvailable);
        _selfGroup.Alpha = isAvailable ? 1 : TakenAlpha;
        _selfGroup.CatchesPresses = isAvailable;
    }
}
