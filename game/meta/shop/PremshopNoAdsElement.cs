/*
 * Sells the no-ads pass and runs its clock. CountDown refreshes the time every second; a purchase
 * makes PremshopService raise NoAdsDurationTimeIncreased, on which ShowIncrease replaces the
 * countdown with an upward count that leads back to CountDown when done.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Interface.Effects;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>The no-ads card: a press adds to the pass, and its clock shows what is left.</summary>
public sealed class PremshopNoAdsElement : Component
{
    [Authored] private Label _dueTimer = null!;
    [Authored] private Button _purchaseButton = null!;
    [Authored] private ShineComponent _shineComponent = null!;
    [Authored] private float _shineInitialDelay;
    [Authored] private float _shineRepeating;
    [Authored] private float _shineDuration;

    private NoAdsElementData? _noAdsElementData;
    /// <summary>
    /// The value the next upward count starts from.
    /// </summary>
    private TimeSpan _currentSpan;

    /// <summary>Whichever writes the clock now: the countdown, or the count up after a purchase.</summary>
    private IDisposable? _dueTimerDisposable;

    private static PremshopService Shop => ServiceLocator.PremshopService;

    public void Setup(NoAdsElementData offer)
    {
        _noAdsElementData = offer;
        _purchaseButton.Clicked += TryExecutePurchase;
        Shop.NoAdsDurationTimeIncreased += ShowIncrease;
        RX.LoopedTimer(_shineInitialDelay, _shineRepeating, Shine).OwnedBy(this);
        CountDown();
    }

    public void TryExecutePurchase() => Shop.ExecutePurchase(_noAdsElementData);

    public void Shine() => _shineComponent.Shine(delay: 0, _shineDuration);

    protected override void OnDestroy()
    {
        // Neither clock writer is tied to this component's lifetime, so the current one is stopped
        // here.
        _dueTimerDisposable?.Dispose();
        Shop.NoAdsDurationTimeIncreased -= ShowIncrease;
    }

    private void CountDown()
    {
        // Shown at once, since the timer's first tick is a second away.
        ShowDueTime();
        _dueTimerDisposable = RX.LoopedTimer(1, 1, ShowDueTime);
    }

    private void ShowDueTime()
    {
        // The service returns negative ticks once the pass has run out; the clock then stays at
        // zero.
        _currentSpan = new TimeSpan(Math.Max(0, Shop.NoAdsDueFinishTicks));
        _dueTimer.Text = TextUtils.FormatTimer(_currentSpan);
    }

    private void ShowIncrease()
    {
        // A running countdown would overwrite the animated numbers.
        _dueTimerDisposable?.Dispose();
        _dueTimerDisposable = _dueTimer.AnimateTimerUI(_currentSpan.Ticks, Shop.NoAdsDueFinishTicks, onComplete: CountDown);
        // Set to the new total straight away, so a second purchase during the animation counts up
        // from there. With 10 minutes left and an hour added, the clock runs from 10 to 70
        // minutes.
        _currentSpan = new TimeSpan(Shop.NoAdsDueFinishTicks);
    }
}
