/*
 * Shows one offer as a card and passes a press on to PremshopService. PremshopSection calls Setup
 * after instantiating the card, and the rest relies on the Offer stored there. ShowTerms picks one
 * of three looks: a real purchase, a price in a resource, or a daily gift handled by
 * PremshopGiftView. For a resource price the card also follows the wallet until it is destroyed.
 */
using System.Globalization;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Instruments;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>A card of the shop: what one offer gives and costs. A press buys it.</summary>
public sealed class PremshopElement : Component
{
    /// <summary>
    /// Multiplies the section's ElementScale: at a scale of 1 the card grows to 1.2 and then
    /// settles at 1.
    /// </summary>
    private const float PopOvershoot = 1.2f;
    private const float PopStepSeconds = 0.1f;
    /// <summary>
    /// The bounce goes to this scale and back in two equal halves, so a duration of 0.4 means 0.2
    /// seconds each way.
    /// </summary>
    private const float BounceScale = 0.8f;

    [Authored] private Transform _frontside = null!;
    [Authored] private Image _background = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Label _rewardsCount = null!;
    [Authored] private Button _purchaseButton = null!;
    [Authored] private NotEnoughNotice _noMoneyInfo = null!;
    [Authored] private SceneObject _priceGroup = null!;
    [Authored] private Image _resourcePriceIcon = null!;

    /// <summary>Authored with what a real purchase shows.</summary>
    [Authored] private Label _price = null!;

    /// <summary>Greys the price while the player can't pay it.</summary>
    [Authored] private SceneObject _outOfReach = null!;
    [Authored] private PremshopGiftView _gift = null!;

    /// <summary>Only a chest pack's card has one.</summary>
    [Authored] private PremshopChestBackside? _backside;

    public SelectionElementData Offer { get; private set; } = null!;

    private static ResourcesService Wallet => ServiceLocator.ResourcesService;

    /// <summary>
    /// Only a resource price is tested here, and having exactly the price is enough. Whether a gift
    /// is still available is left to PremshopService.
    /// </summary>
    private bool CanPurchase =>
        Offer.PurchaseType != PremshopPurchaseType.IN_GAME_PURCHASE
        || Wallet.GetResourceAmount(Offer.ResourcePriceType) >= Offer.ResourcePrice;

    public void Setup(SelectionData section, SelectionElementData offer)
    {
        // Comes first because ShowTerms and CanPurchase read it.
        Offer = offer;
        _background.Sprite = section.BackgroundIcon;
        _icon.Sprite = offer.Icon;
        _rewardsCount.Text = offer.HasCustomTitle ? offer.TitleKey : offer.RewardCount.ToString(CultureInfo.InvariantCulture);
        _purchaseButton.Clicked += TryExecutePurchase;
        _backside?.Setup(offer.ElementType.ToChestType(), section.FrontSideScale);
        ShowTerms();
        PopIn(section);
    }

    /// <summary>Both times are in seconds of game time.</summary>
    public void BounceElement(float delay, float duration) =>
        _background.Transform.TweenScale(BounceScale, duration / 2).WithLoops(2, LoopType.Yoyo).WithDelay(delay);

    public void TryExecutePurchase()
    {
        if (CanPurchase)
        {
            // FlyReward goes along as a callback, so nothing flies when the service turns the
            // purchase down.
            ServiceLocator.PremshopService.ExecutePurchase(Offer, FlyReward);
        }
        else
        {
            _noMoneyInfo.Play();
        }
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so cards without a resource price need
    /// no test.
    /// </summary>
    protected override void OnDestroy() => Wallet.ResourceCountChanged -= UpdatePriceState;

    private void ShowTerms()
    {
        var isPriced = Offer.PurchaseType == PremshopPurchaseType.IN_GAME_PURCHASE;
        var isGift = Offer.PurchaseType == PremshopPurchaseType.DAILY_GIFT;
        _resourcePriceIcon.SceneObject.SetActive(isPriced);
        _priceGroup.SetActive(!isGift);
        if (isGift)
        {
            _gift.Setup(Offer);
        }
        else if (isPriced)
        {
            var currency = ResourcesSpritesContainer.Read(sprites => sprites.GetResourceSpriteData(Offer.ResourcePriceType));
            _resourcePriceIcon.Sprite = currency.RewardedResourceSprite;
            // The localized text is switched off before the number is written to the same label.
            _price.SceneObject.Get<LocalizedLabel>().Enabled = false;
            _price.Text = Offer.ResourcePrice.ToString(CultureInfo.InvariantCulture);
            Wallet.ResourceCountChanged += UpdatePriceState;
            // The event reports later changes only, so the first state is set by hand.
            UpdatePriceState(Offer.ResourcePriceType);
        }
    }

    /// <summary>
    /// Rechecks on a change of any resource, whichever one is named.
    /// </summary>
    private void UpdatePriceState(ResourceType changed) => _outOfReach.SetActive(!CanPurchase);

    private void PopIn(SelectionData section)
    {
        _frontside.SetScale(section.FrontSideScale);
        _purchaseButton.SceneObject.Get<AdditionalButtonAnimation>().UpdateValues(new Vector3(section.FrontSideScale));
        Transform.SetScale(0);
        Transform.BounceChain([section.ElementScale * PopOvershoot], section.ElementScale, PopStepSeconds);
    }

    private void FlyReward()
    {
        // A chest has no resource to fly to a counter; its opening is started by the service.
        if (Offer.ElementType.IsResource())
        {
            ServiceLocator.UiAnimationsCreator.Animate(Offer.ElementType.ToResourceType(), Offer.RewardCount, Transform.Position);
        }
    }
}
