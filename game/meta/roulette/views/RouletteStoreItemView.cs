/*
 * Shows one offer and carries its purchase. A click flips the card face down, then Buy hands the
 * offer and OnGiven to the dialog's callback. If OnGiven has run by the time the callback returns,
 * the card stays down; otherwise it flips back and can be tried again. Each RouletteUpdated from
 * the store refreshes whether the offer can be afforded.
 */
using System.Globalization;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Meta.Roulette.Items;

namespace HushPatrol.Game.Meta.Roulette.Views;

/// <summary>A card. A tap turns it over and buys it; if nothing comes of that, it turns back.</summary>
public sealed class RouletteStoreItemView : Component
{
    private const float HalfFlipSeconds = 0.2f;
    private const float HandCursorDelay = 1.4f;
    private const float UnavailableBadgeAlpha = 0.5f;

    private static readonly Color UnavailableTint = new(0.6f, 0.6f, 0.6f, 1);

    [Authored] private Image _backgroundImage = null!;
    [Authored] private Image _itemImage = null!;
    [Authored] private Button _buyButton = null!;
    [Authored] private Label _priceText = null!;
    [Authored] private Label _itemTitleText = null!;
    [Authored] private CanvasGroup _rewardedItemInfo = null!;
    [Authored] private CanvasGroup _resourceItemInfo = null!;
    [Authored] private CanvasGroup _resourceItemFree = null!;
    [Authored] private SceneObject _face = null!;
    [Authored] private SceneObject _back = null!;

    private RouletteCardLook _look = null!;
    private BuyCallback? _buyCallback;
    private bool _isFaceDown;

    public RouletteOffer Offer { get; private set; }
    public bool IsAvailable { get; private set; }
    public bool IsBought { get; private set; }

    private static RouletteStoreService Store => ServiceLocator.RouletteStoreService;

    /// <summary>
    /// The order of the cases matters: a face-down card looks bought whatever it offers, and a
    /// reward keeps its own background even when it can't be afforded. Only other offers fall back
    /// to UNAVAILABLE.
    /// </summary>
    private ItemViewType Background => Offer switch
    {
        _ when _isFaceDown => ItemViewType.BOUGHT,
        { IsRewardCell: true } or { Item.ViewType: ItemViewType.REWARD } => ItemViewType.REWARD,
        _ => IsAvailable ? Offer.Item.ViewType : ItemViewType.UNAVAILABLE,
    };

    /// <param name="buyCallback">None for a decoy.</param>
    public void Initialize(RouletteOffer offer, RouletteCardLook look, BuyCallback? buyCallback)
    {
        (Offer, _look, _buyCallback) = (offer, look, buyCallback);
        _itemImage.Sprite = offer.Item.GetSprite();
        _itemTitleText.Text = offer.Item.Caption;
        _priceText.Text = offer.Item.Price.ToString(CultureInfo.InvariantCulture);

        // A decoy shows its picture alone. Its title and price lie at the card's ends, which are what peeps past the
        // window's edges above and below the card it stops on, and would show there cut in half.
        var isDecoy = buyCallback is null;
        _itemTitleText.SceneObject.SetActive(!isDecoy);
        // At most one of the three badges shows: free, reward or price. An ordinary offer with a
        // price of 0 shows none.
        var isFree = !isDecoy && offer.IsRewardCell && RouletteStoreService.CheckUniqWeaponPicksCount(offer.Item);
        _resourceItemFree.SceneObject.SetActive(isFree);
        _rewardedItemInfo.SceneObject.SetActive(!isDecoy && offer.IsRewardCell && !isFree);
        _resourceItemInfo.SceneObject.SetActive(!isDecoy && !offer.IsRewardCell && offer.Item.Price > 0);
        if (isFree)
        {
            RX.Delay(HandCursorDelay, PointAtCard).OwnedBy(this);
        }

        UpdateCardAvailability();
        // The store's event would keep a destroyed card alive and call it, hence the removal in
        // OnDestroy.
        Store.RouletteUpdated += UpdateCardAvailability;
        _buyButton.Clicked += OnClicked;
    }

    protected override void OnDestroy() => Store.RouletteUpdated -= UpdateCardAvailability;

    private void PointAtCard()
    {
        // The card may have been clicked during the delay, and the hand shouldn't point at one
        // that no longer takes clicks.
        if (_buyButton.CanBeClicked)
        {
            _look.HandCursor.Activate();
        }
    }

    private void UpdateCardAvailability()
    {
        IsAvailable = Store.CanAfford(Offer.Item);
        _backgroundImage.Sprite = _look.Backgrounds[Background];
        // A reward cell's picture is never greyed, in keeping with its background.
        _itemImage.Color = IsAvailable || Offer.IsRewardCell ? Color.White : UnavailableTint;
        _resourceItemInfo.Alpha = IsAvailable ? 1 : UnavailableBadgeAlpha;
    }

    private void OnClicked()
    {
        if (IsAvailable)
        {
            // Off for the whole flip, so that a second click can't start another purchase; Buy
            // turns it on again if nothing was given.
            _buyButton.Interactable = false;
            _look.HandCursor.Deactivate();
            SoundType.UI_BUTTON_CLICK.Play();
            Flip(() => ShowSide(isFaceDown: true), Buy);
        }
    }

    private void Buy()
    {
        // OnGiven may run inside this call, or later, after a video. Only in the first case is
        // IsBought already true below.
        _buyCallback?.Invoke(Offer, OnGiven);
        if (!IsBought)
        {
            // IsBought is read when each step runs, not now, so an item given during the flip back
            // still leaves the card face down and disabled.
            Flip(() => ShowSide(isFaceDown: IsBought), () => _buyButton.Interactable = !IsBought);
        }
    }

    /// <summary>
    /// Also serves a late gift, when the card may be face up again: it changes side at once,
    /// without a flip.
    /// </summary>
    private void OnGiven()
    {
        IsBought = true;
        _buyButton.Interactable = false;
        ShowSide(isFaceDown: true);
    }

    /// <summary>
    /// Narrows the card to no width, swaps what it shows while nothing can be seen, and widens it
    /// again, 0.4 seconds in all. whenFlat runs after that.
    /// </summary>
    private void Flip(Action whenEdgeOn, Action whenFlat) => Tweener.Sequence(Transform)
        .Then(Transform.TweenScale(Vector3.One with { X = 0 }, HalfFlipSeconds))
        .ThenCall(whenEdgeOn)
        .Then(Transform.TweenScale(Vector3.One, HalfFlipSeconds))
        .OnComplete(whenFlat);

    private void ShowSide(bool isFaceDown)
    {
        _isFaceDown = isFaceDown;
        _face.SetActive(!isFaceDown);
        _back.SetActive(isFaceDown);
        // The background depends on the side shown, so it has to be chosen again.
        UpdateCardAvailability();
    }
}
