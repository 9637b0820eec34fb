using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Meta.Ads;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Kit.Data;
using R3;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>
/// Carries out the premium shop's offers, and keeps the no-ads pass and the daily gifts, which return at UTC midnight.
/// </summary>
public sealed class PremshopService
{
    private readonly IDataService _dataService;
    private readonly ResourcesService _resourcesService;
    private readonly AdsService _adsService;
    private readonly ChestOpener _chestOpener;
    private readonly ReactiveProperty<TimeSpan> _updateDailyGiftTime = new();

    public PremshopService(
        IDataService dataService, ResourcesService resourcesService, AdsService adsService, ChestOpener chestOpener)
    {
        (_dataService, _resourcesService, _adsService, _chestOpener) = (dataService, resourcesService, adsService, chestOpener);
        UpdateResidueTimer();
        RX.LoopedTimer(1, 1, UpdateResidueTimer);
    }

    public event Action? NoAdsDurationTimeIncreased;

    /// <summary>One activity has been used up or given back.</summary>
    public event Action<PremiumDailyActivity>? DailyActivitiesChanged;

    /// <summary>A new day has made every activity available.</summary>
    public event Action? DailyActivitiesTimeUpdate;

    /// <summary>The time until the gifts return, renewed every second of game time.</summary>
    public ReadOnlyReactiveProperty<TimeSpan> UpdateDailyGiftTime => _updateDailyGiftTime;

    /// <summary>What is left of the pass; negative once it has run out.</summary>
    public long NoAdsDueFinishTicks => Model.GetNoAdsDueFinishTicks() - GameTime.UtcNow.Ticks;

    public bool IsNoAdsActive => NoAdsDueFinishTicks > 0;

    private PremshopProgressModel Model => _dataService.Models.Resolve<PremshopProgressModel>();

    private TimeSpan UntilReset => new(Model.GetPremshopDailyActivitiesUpdateTicks() - GameTime.UtcNow.Ticks);

    public bool IsAvailableDailyActivity(PremiumDailyActivity activity) => Model.IsAvailableDailyActivity(activity);

    public void SetDailyActivityApplyingStatus(PremiumDailyActivity activity, bool status)
    {
        Model.SetActivityAvailableStatus(activity, status);
        DailyActivitiesChanged?.Invoke(activity);
    }

    /// <summary>
    /// Does nothing if the price can't be paid, the gift is taken, or a chest is asked for while one is being opened.
    /// </summary>
    /// <param name="purchaseComplete">Runs once a section's offer has been granted; never for the no-ads pass.</param>
    public void ExecutePurchase(PremShopElementData? elementData, Action? purchaseComplete = null)
    {
        if (elementData is SelectionElementData offer)
        {
            Purchase(offer, purchaseComplete);
        }
        else if (elementData is NoAdsElementData pass)
        {
            CountNoAds(pass);
        }
    }

    private void Purchase(SelectionElementData offer, Action? purchaseComplete)
    {
        if (!offer.ElementType.IsResource() && _chestOpener.IsBusy)
        {
            return;
        }

        switch (offer.PurchaseType)
        {
            case PremshopPurchaseType.REAL_PURCHASE:
            case PremshopPurchaseType.IN_GAME_PURCHASE when TryPay(offer):
                Grant(offer, purchaseComplete);
                break;
            case PremshopPurchaseType.DAILY_GIFT when IsAvailableDailyActivity(offer.PremiumDailyActivity):
                ClaimGift(offer, purchaseComplete);
                break;
        }
    }

    private bool TryPay(SelectionElementData offer) =>
        _resourcesService.AppendResourceAmount(offer.ResourcePriceType, -offer.ResourcePrice);

    private void ClaimGift(SelectionElementData gift, Action? purchaseComplete)
    {
        if (gift.ForAds)
        {
            _adsService.PlayRewarded(AdsPlaceType.premshop_daily_gems, Apply);
        }
        else
        {
            Apply();
        }

        void Apply()
        {
            SetDailyActivityApplyingStatus(gift.PremiumDailyActivity, false);
            Grant(gift, purchaseComplete);
        }
    }

    private void Grant(SelectionElementData offer, Action? purchaseComplete)
    {
        if (offer.ElementType.IsResource())
        {
            _resourcesService.AppendResourceAmount(offer.ElementType.ToResourceType(), offer.RewardCount);
        }
        else
        {
            _chestOpener.Open(new OpenChestDialogArgs
            {
                ChestType = offer.ElementType.ToChestType(),
                DisplayPotentialRewards = true,
                NormalizeCountersAfterDialogClose = false,
                HidebleDialogTypes = [typeof(PremshopDialog)],
            });
        }

        purchaseComplete?.Invoke();
    }

    private void CountNoAds(NoAdsElementData pass)
    {
        if (!IsNoAdsActive)
        {
            Model.SetNoAdsDueFinishTicks(GameTime.UtcNow.Ticks);
        }

        Model.AppendNoAdsDueFinishTicks(pass.Duration.Ticks);
        NoAdsDurationTimeIncreased?.Invoke();
    }

    // Reads the clock rather than counting seconds, since game time stands still during videos and while minimised.
    private void UpdateResidueTimer()
    {
        if (UntilReset <= TimeSpan.Zero)
        {
            Model.SetPremshopDailyActivitiesUpdateTicks(GameTime.UtcNow.Date.AddDays(1).Ticks);
            Model.BreakDailyActivities();
            DailyActivitiesTimeUpdate?.Invoke();
        }

        _updateDailyGiftTime.Value = UntilReset;
    }
}
