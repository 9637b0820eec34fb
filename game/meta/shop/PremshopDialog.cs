/*
 * Builds the premium shop when shown and plays its repeating card animation. Show raises the
 * counters, fills the content from PremshopConfigurationData and starts the timer behind Bounce;
 * Hide gives back the counter order and the culling assets. The sections gathered by FillShop are
 * what Bounce later walks through.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>
/// The premium shop: the no-ads pass above rows of cards. It covers the world and lifts the counters over itself.
/// </summary>
public sealed class PremshopDialog : DialogView
{
    private readonly List<PremshopSection> _sections = [];

    [Authored] private RectTransform _contentParent = null!;
    [Authored] private BackgroundPattern _backgroundPattern = null!;
    [Authored] private Button _leaveButton = null!;
    [Authored] private float _bounceInitialDelay;
    [Authored] private float _bounceRepeating;
    [Authored] private float _bounceDuration;
    /// <summary>
    /// Added once per card, counted across all the rows.
    /// </summary>
    [Authored] private float _bounceDelayForNextElement;

    public override void Show()
    {
        base.Show();
        Core.Instance.SignalBusService.Fire(new ChangeCounterCanvasOrder(OrderType.High));
        _backgroundPattern.LaunchPattern();
        FillShop();
        RX.LoopedTimer(_bounceInitialDelay, _bounceRepeating, Bounce).OwnedBy(this);
        _leaveButton.Clicked += Leave;
        // Waits for the opening animation, so the world stays in view until the shop has finished
        // appearing.
        ShowingAnimationFinished += ServiceLocator.CullingService.HideCullingAssets;
    }

    public override void Hide()
    {
        Core.Instance.SignalBusService.Fire(new ChangeCounterCanvasOrder(OrderType.Normal));
        ServiceLocator.CullingService.ShowCullingAssets();
        // Without this, an opening animation that ends after Hide would hide the assets again.
        ShowingAnimationFinished -= ServiceLocator.CullingService.HideCullingAssets;
        base.Hide();
    }

    private void Leave()
    {
        // A chest that is still loading counts on the shop to bring the world back afterwards.
        if (!ServiceLocator.ChestOpener.IsBusy)
        {
            Hide();
        }
    }

    private void FillShop()
    {
        var (noAds, selections) = PremshopConfigurationData.Read(config => (config.GetNoAdsData(), config.GetAllSelections()));
        // Instantiated before the sections under the same parent, which puts the pass first.
        noAds.NoAdsElement.Instantiate(_contentParent).Setup(noAds.NoAdsElementData);
        foreach (var selection in selections)
        {
            var section = selection.SelectionPrefab.Instantiate(_contentParent);
            section.Setup(selection);
            _sections.Add(section);
        }
    }

    private void Bounce()
    {
        // The index runs on from row to row. With rows of three and two cards and a step of 0.1,
        // the last card has index 4 and starts 0.4 seconds late. Cards not spawned yet are left
        // out until the next round.
        foreach (var (index, card) in _sections.SelectMany(section => section.AllElements).Index())
        {
            card.BounceElement(index * _bounceDelayForNextElement, _bounceDuration);
        }
    }
}
