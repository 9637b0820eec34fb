/*
 * Checks the screen shutter and the counters canvas in a headless game started with its services
 * only. The tests call the shutter or fire signals on the bus, let a measured stretch of game time
 * pass, then read the events raised, the sorting order and the alpha. xUnit builds the class anew
 * for each test, so no test sees a canvas that another has moved.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Interface.Canvases;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Interface;

public sealed class CanvasesTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.WithServicesOnly();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheShutterReportsOnlyTheMoveThatFinishes()
    {
        var shutter = ServiceLocator.CanvasesHolder.CanvasShutter;
        var events = "";
        shutter.Show += () => events += "closed ";
        shutter.Hide += () => events += "open ";

        shutter.ShowShutter(instant: false);
        _game.Run(0.3);
        // This overtakes the closing move after 0.3 s, so "closed " must not be reported. The
        // opening finishes between 1.9 and 2.1 s after this call.
        shutter.HideShutter(2, instant: false);
        _game.Run(1.9);
        Assert.Equal("", events);
        _game.Run(0.2);
        Assert.Equal(("open ", false), (events, shutter.SceneObject.IsActive));

        shutter.HideShutter(0, instant: false);
        shutter.ShowShutter(instant: true);
        // The hide was replaced before it finished; these seconds would let it report a second
        // "open " if it still ran.
        _game.Run(3);
        Assert.Equal(("open closed ", true), (events, shutter.SceneObject.IsActive));
        Assert.IsType<Iris>(_game.Application.Ui.GraphicAt(Vector2.Zero));
    }

    [Fact]
    public void TheCountersRiseAboveDialogsAndFadeWhenAsked()
    {
        var bus = Core.Instance.SignalBusService;
        var counters = _game.Get<CountersCanvas>().SceneObject;
        var dialogOrder = _game.Get<CoreBootstrap>().Transform.FindDescendant("DialogCanvas")!
            .SceneObject.Get<Canvas>().SortingOrder;

        bus.Fire(new ChangeCounterCanvasOrder(OrderType.High));
        Assert.True(counters.Get<Canvas>().SortingOrder > dialogOrder);
        bus.Fire(new ChangeCounterCanvasOrder(OrderType.Normal));
        Assert.True(counters.Get<Canvas>().SortingOrder < dialogOrder);

        bus.Fire(new ChangeCounterCanvasDisplayStatus(DisplayStatus.NonVisible));
        _game.Run(0.15);
        Assert.Equal(0, counters.Get<CanvasGroup>().Alpha);
    }
}
