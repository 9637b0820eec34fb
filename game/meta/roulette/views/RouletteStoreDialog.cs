/*
 * Runs the shop from opening to closing. Show reads the arguments and sets up the columns, buttons
 * and skip delay; a card then calls OnBuyItem, the store gives the item, and CountPurchase decides
 * whether the shop is done. A purchase or the skip button ends in Hide, which tells the opener at
 * once and removes the dialog after its shrinking animation.
 */
using System.Globalization;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Meta.Ads;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Meta.Roulette.Views;

/// <summary>The slot machine. Before a mission it sells one card; the trader sells every column's.</summary>
public sealed class RouletteStoreDialog : DialogView
{
    private const float PopSeconds = 0.5f;
    private const float SkipDelay = 2;
    private const float SkipFadeSeconds = 0.2f;

    [Authored] private Button _getRewardedMoney = null!;
    [Authored] private SceneObject _rotableBackgroundObject = null!;
    [Authored] private Label _rewardMoneyText = null!;
    [Authored] private RouletteScrollHandler _rouletteScrollHandler = null!;
    [Authored] private Button _skipChoiceButton = null!;
    [Authored] private CanvasGroup _skipChoiceGroup = null!;
    [Authored] private Transform _dialogParent = null!;
    [Authored] private SceneObject _beforeLevelHeader = null!;
    [Authored] private SceneObject _traderHeader = null!;

    private RouletteStoreDialogArgs _args = null!;
    /// <summary>
    /// Counted for the trader only; see CountPurchase.
    /// </summary>
    private int _boughtItems;
    private int _getRewardCount;
    private bool _canSkip;
    private bool _isClosing;

    private static RouletteStoreService Store => ServiceLocator.RouletteStoreService;

    private bool IsBeforeLevel => _args.RouletteStoreType == RouletteStoreType.BEFORE_LEVEL_SHOP;

    public static void Open(RouletteStoreType type, Action onClosed) =>
        Core.Instance.DialogService.CallDialog(typeof(RouletteStoreDialog), new RouletteStoreDialogArgs(type, onClosed));

    public override void Show()
    {
        base.Show();
        // Must be set before Initialize, which reads the shop's type from it for the header and
        // the draw.
        _args = GetArgs<RouletteStoreDialogArgs>()!;
        _dialogParent.BubbleShowAnimation(0, 1, PopSeconds);
        ShowWallet(true);
        Initialize();
    }

    public override void Hide()
    {
        // Hide can be called again while the dialog is still shrinking, and a second pass would
        // run DialogClosed twice.
        if (_isClosing)
        {
            return;
        }

        _isClosing = true;
        CanvasGroup.Interactable = false;
        ShowWallet(false);
        _args.DialogClosed();
        // Stops a fade that may still be running, so that it doesn't compete with this one over
        // the alpha.
        CanvasGroup.KillTween();
        CanvasGroup.TweenAlpha(0, PopSeconds).WithEase(Ease.InCubic).Unscaled();
        // The base Hide waits for the end of the animation, or the dialog would vanish before it
        // has shrunk.
        _dialogParent.BubbleShowAnimation(1, 0, PopSeconds, onComplete: base.Hide);
    }

    /// <summary>The counters have slid away by the time a stage has started, and prices mean little without them.</summary>
    private static void ShowWallet(bool isShown)
    {
        Core.Instance.SignalBusService.Fire(new ChangeCounterCanvasOrder(isShown ? OrderType.High : OrderType.Normal));
        var hud = ServiceLocator.CanvasesHolder.MainCanvasController;
        if (isShown)
        {
            hud.ShowCounters();
        }
        else
        {
            hud.HideCounters();
        }
    }

    private void Initialize()
    {
        (IsBeforeLevel ? _beforeLevelHeader : _traderHeader).SetActive(true);
        _rouletteScrollHandler.Initialize(Store, _args.RouletteStoreType, OnBuyItem);
        _rewardMoneyText.Text = Store.RewardMoney.ToString(CultureInfo.InvariantCulture);
        _skipChoiceButton.Clicked += OnSkipChoiceClicked;
        _getRewardedMoney.Clicked += () => ServiceLocator.AdsService.PlayRewarded(
            AdsPlaceType.roulette_money, OnMoneyVideoWatched);
        // Owned by the dialog, so that the delay doesn't outlive it.
        RX.Delay(SkipDelay, AllowSkipping).OwnedBy(this);
    }

    private void AllowSkipping()
    {
        // Set as the button starts to fade in, so it already works during the fade.
        _canSkip = true;
        _skipChoiceGroup.TweenAlpha(1, SkipFadeSeconds);
    }

    private void OnBuyItem(RouletteOffer offer, Action onGiven)
    {
        // A card is bought at the end of its flip, by when another may have closed the shop or asked for a video.
        if (!_isClosing && !ServiceLocator.AdsService.IsRewardedPending)
        {
            // The two actions run in order: the card marks itself as bought first, and only then
            // may the count close the shop.
            Store.Apply(offer.Item, offer.IsRewardCell, onGiven + CountPurchase);
        }
    }

    private void CountPurchase()
    {
        // Before a level the first purchase closes the shop, and the short circuit leaves the
        // counter alone. At the trader with 3 columns, the third purchase does.
        if (IsBeforeLevel || ++_boughtItems == _rouletteScrollHandler.RouletteListsViewCount)
        {
            Hide();
        }
    }

    private void OnMoneyVideoWatched()
    {
        Store.GetRewardMoney();
        ServiceLocator.UiAnimationsCreator.Animate(
            ResourceType.MONEY, (long)Store.RewardMoney, _getRewardedMoney.Transform.Position);
        // Each video watched counts once. With a RewardCount of 2, the button and its turning
        // background go after the second.
        if (++_getRewardCount == Store.RewardCount)
        {
            _getRewardedMoney.SceneObject.SetActive(false);
            _rotableBackgroundObject.SetActive(false);
        }
    }

    private void OnSkipChoiceClicked()
    {
        // The button receives clicks from the start, even while it is still invisible, so early
        // ones are dropped here.
        if (!_canSkip)
        {
            return;
        }

        if (IsBeforeLevel)
        {
            // Whoever skips this shop has picked no weapon from it, so the base one is set up
            // before the mission.
            RouletteStoreService.SetupBaseWeapon();
        }

        Hide();
    }

    public sealed class RouletteStoreDialogArgs(RouletteStoreType rouletteStoreType, Action dialogClosed) : DialogArgs
    {
        public RouletteStoreType RouletteStoreType => rouletteStoreType;

        /// <summary>Runs once, as the dialog starts to shrink.</summary>
        public Action DialogClosed => dialogClosed;
    }
}
