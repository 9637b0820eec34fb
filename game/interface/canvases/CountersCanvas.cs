/*
 * Sets one canvas's sorting order and opacity in answer to two bus signals. Order changes land at
 * once, whereas visibility goes through FadeTo, whether a signal or a direct call asks for it. The
 * subscriptions last from the first frame until destruction.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Interface.Canvases;

/// <summary>The canvas of the resource counters, which full-screen dialogs raise above themselves or fade out.</summary>
public sealed class CountersCanvas : Component
{
    private const float FadeDuration = 0.1f;

    [Authored] private int _defaultOrder;
    [Authored] private int _dialogOrder;
    [Authored] private Canvas _selfCanvas = null!;
    [Authored] private CanvasGroup _selfCanvasGroup = null!;

    public void ShowCanvas() => FadeTo(1);

    public void HideCanvas() => FadeTo(0);

    protected override void OnWake() => _selfCanvas.SortingOrder = _defaultOrder;

    protected override void OnFirstFrame()
    {
        Core.Instance.SignalBusService.Subscribe<ChangeCounterCanvasOrder>(OnOrderChanged);
        Core.Instance.SignalBusService.Subscribe<ChangeCounterCanvasDisplayStatus>(OnDisplayStatusChanged);
    }

    protected override void OnDestroy()
    {
        Core.Instance.SignalBusService.Unsubscribe<ChangeCounterCanvasOrder>(OnOrderChanged);
        Core.Instance.SignalBusService.Unsubscribe<ChangeCounterCanvasDisplayStatus>(OnDisplayStatusChanged);
    }

    /// <summary>
    /// Any type other than High puts the canvas back at its default order.
    /// </summary>
    private void OnOrderChanged(ChangeCounterCanvasOrder signal) =>
        _selfCanvas.SortingOrder = signal.Type == OrderType.High ? _dialogOrder : _defaultOrder;

    private void OnDisplayStatusChanged(ChangeCounterCanvasDisplayStatus signal) =>
        FadeTo(signal.Status == DisplayStatus.Visible ? 1 : 0);

    private void FadeTo(float alpha)
    {
        // The running fade has to go first: a hide within 0.1 seconds of a show would otherwise
        // leave two tweens writing the same alpha.
        _selfCanvasGroup.KillTween();
        _selfCanvasGroup.TweenAlpha(alpha, FadeDuration);
    }
}
