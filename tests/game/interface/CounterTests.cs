/*
 * Checks how resource counters count towards the wallet's amount and how icons fly to them. The
 * tests change the wallet or start a flight through the service locator, step the headless game to
 * just before and just after the expected moment, and read the label or count the icons left in
 * the world.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Counters;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Interface;

public sealed class CounterTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.WithServicesOnly();

    private static UiAnimationsCreator Flights => ServiceLocator.UiAnimationsCreator;

    private string MoneyShown => _game.Application.World.FindAll<CounterView>()
        .First(view => view.ResourceType == ResourceType.MONEY).SceneObject.FindInChildren<Label>()!.Text;

    private int IconCount => _game.Application.World.FindAll<AnimationsCreatorElement>().Count;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 5, 0.25)]
    [InlineData(0, 900, 1)]
    [InlineData(700, 3, 1)]
    public void ACounterCountsToTheWalletsAmountInASecondOrLess(long from, long to, double seconds)
    {
        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.MONEY, from);
        // The count to the starting amount must end first, or the next one would begin from a
        // number in between.
        _game.Run(1.1);

        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.MONEY, to);
        _game.Run(seconds - 0.1);
        // A change of 5 takes 0.25 s, while changes of 900 and 697 both take 1 s. A tenth of a
        // second early, the label must show neither end.
        Assert.DoesNotContain(MoneyShown, new[] { $"{from}", $"{to}" });
        _game.Run(0.12);
        Assert.Equal($"{to}", MoneyShown);
    }

    [Theory]
    [InlineData(ResourceType.GEMS, 12, 5, 1)]
    [InlineData(ResourceType.CHARACTER_PART_CHEMIST, 2, 2, 1)]
    [InlineData(ResourceType.MONEY, 0, 0, 0)]
    public void AFlightConfirmsOnceWhenItsFirstIconArrives(ResourceType type, long count, int icons, int expected)
    {
        var confirmations = 0;
        Flights.Animate(type, count, Vector3.Zero, onComplete: () => confirmations++);
        _game.Run(1.4);
        // A count of 12 is shown by five icons and a count of 2 by two. A count of 0 launches
        // none, and so never confirms.
        Assert.Equal((icons, 0), (IconCount, confirmations));

        _game.Run(0.5);
        Assert.Equal((0, expected), (IconCount, confirmations));
        // Quitting must not confirm a second time.
        _game.Application.Quit();
        Assert.Equal(expected, confirmations);
    }

    [Fact]
    public void AResourceWithNoCounterCannotFly() => Assert.Equal(
        "Can not find Transform for [KEY] resourceType",
        Assert.Throws<ArgumentException>(() => Flights.Animate(ResourceType.KEY, 1, Vector3.Zero)).Message);
}
