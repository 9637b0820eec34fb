/*
 * Checks which types the signal bus accepts and how it calls subscribers when their list changes.
 * The constructor prepares the bus before each test, and handlers append to one string, so its
 * final value records who was called and in what order.
 */
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Signals;

namespace HushPatrol.Tests.Kit.Signals;

public sealed class SignalBusTests
{
    private readonly SignalBusService _bus =
        new([typeof(LevelStartSignal), typeof(ItemBought), typeof(string), typeof(Signal)]);
    private string _heard = "";

    public SignalBusTests() => _bus.PrepareService();

    [Fact]
    public void OnlyMarkedTypesAreCarried()
    {
        Assert.True(_bus.IsSignalDeclared(new LevelStartSignal()));
        Assert.False(_bus.IsSignalDeclared(""));
        Assert.False(_bus.IsSignalDeclared(new Signal()));
        Assert.Throws<KeyNotFoundException>(() => _bus.Subscribe<string>(_ => { }));
        // Subscribing to an undeclared type throws, but firing one is silently ignored.
        _bus.Fire("ignored");
    }

    [Fact]
    public void EachSubscriptionIsCalledAndRemovedSingly()
    {
        _bus.Subscribe<ItemBought>(Hear);
        _bus.Subscribe<ItemBought>(Hear);
        _bus.Fire(new ItemBought("a"));
        _bus.Unsubscribe<ItemBought>(Hear);
        _bus.Fire(new ItemBought("b"));
        _bus.TryUnsubscribeAllSignalByType<ItemBought>();
        _bus.Fire(new ItemBought("c"));

        // Two subscriptions hear "a", one is left for "b", and none for "c".
        Assert.Equal("aab", _heard);
    }

    [Fact]
    public void AFiringWalksTheLiveList()
    {
        _bus.Subscribe<ItemBought>(Once);
        _bus.Subscribe<ItemBought>(_ => _heard += "B");
        _bus.Subscribe<ItemBought>(_ => _heard += "C");
        _bus.Fire(new ItemBought("1"));
        _bus.Fire(new ItemBought("2"));

        // Once removes itself at index 0, so B slides into its place and is skipped. C runs next,
        // then the Hear just added, giving "C1". The second firing meets B, C and Hear, giving
        // "BC2".
        Assert.Equal("C1BC2", _heard);

        void Once(ItemBought signal)
        {
            _bus.Unsubscribe<ItemBought>(Once);
            _bus.Subscribe<ItemBought>(Hear);
        }
    }

    private void Hear(ItemBought signal) => _heard += signal.ItemName;

    // Marked by inheritance, but named like the base that carries the mark.
    private sealed class Signal : HushPatrol.Kit.Signals.Signal;
}
