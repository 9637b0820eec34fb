/*
 * Sends drops through the item factory inside a simulated stage and checks what reaches the
 * wallet, the hero's inventory, the world and the loot label. Each test builds its own Scenario
 * first, because Factory and Amount read their services from the static ServiceLocator. Drops are
 * requested directly or come from a killed guard, and the tests then advance game time by set
 * amounts. The assertions lean on those durations, so changing an item's flight, the label's delay
 * or the key's growth can break them.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Inventory;
using HushPatrol.Game.Missions.Items;
using static HushPatrol.Tests.Game.Scenario;

namespace HushPatrol.Tests.Game.Missions;

public sealed class LootTests
{
    private static StageItemsFactory Factory => ServiceLocator.FactoriesInstaller.StageItemsFactory;

    [Fact]
    public void MoneyComesInThreesAndTheLabelCountsItUntilItRests()
    {
        using var scenario = new Scenario();
        var (game, spot) = (scenario.Game, SceneObject.Create("Spot").Transform);
        spot.Position = new Vector3(2, 0, 7);
        StageItemsFactoryRequest Drop(ResourceType type, double count) => new() { ItemType = type, Count = count, Parent = spot };
        var label = game.Get<LootInfoLabel>().Transform.FindDescendant("Amount")!.SceneObject.Get<Label>();
        var money = Amount(ResourceType.MONEY);
        var first = Drop(ResourceType.MONEY, 10);

        // Three requests of 10 put nine items in the world, three for each request, and the
        // factory writes each request's share back into its ItemViewsCount.
        Factory.Create([first, Drop(ResourceType.MONEY, 10), Drop(ResourceType.MONEY, 10)]);
        game.Run(0.25);
        Assert.Equal((3, 9), (first.ItemViewsCount, game.Application.World.FindAll<ResourceItem>().Count));
        List<string> shown = [];
        // Watch returns true each time, so only the amount ends the wait; it sits in the condition
        // to sample the label at each check.
        game.RunUntil(() => Watch(shown, label.Text) && Amount(ResourceType.MONEY) == money + 30, 2);
        game.RunFrames();
        // Except drops the empty text and also repeats, so this compares the distinct texts in the
        // order they first appeared.
        Assert.Equal(["x10", "x20", "x30"], shown.Except([""]));
        var entry = Assert.Single(scenario.Hero.GetComponents().Get<StageInventory>().TryGetInventoryItems(ResourceType.MONEY));
        Assert.Equal(30, entry.Count);

        var gems = Amount(ResourceType.GEMS);
        // The wallet takes whole gems only, so 2.9 adds 2, and the label still shows the money's
        // x30.
        Factory.Create([Drop(ResourceType.GEMS, 2.9)]);
        game.Run(1.5);
        Assert.Equal((gems + 2, "x30"), (Amount(ResourceType.GEMS), label.Text));

        // Once the label has rested, its count starts again, so the next 10 reads x10 and not x40.
        game.Run(2);
        Factory.Create([Drop(ResourceType.MONEY, 10)]);
        game.Run(1.5);
        Assert.Equal("x10", label.Text);
    }

    [Fact]
    public void AGuardShowsHisKeyUntilHeDropsItAndTheHeroShowsItFromWhenHeHasIt()
    {
        using var scenario = new Scenario(Area(Guard(0, 12, "up", "drops: {itemType: KEY, lockedDoorType: GREEN}")));
        var (game, guard) = (scenario.Game, scenario.Guards[0]);
        var carried = guard.SceneObject.FindInChildren<SpecialKeyItemView>()!;
        game.Run(0.5);
        Assert.Equal(LockedDoorType.GREEN.GetColor(), ColourOf(carried));
        // The Y part of the turned unit vector is the cosine of its angle to the vertical, so its
        // arc cosine gives the tilt of 20 degrees.
        var up = Vector3.Transform(Vector3.UnitY, carried.Transform.LocalRotation);
        Assert.Equal(20, float.RadiansToDegrees(MathF.Acos(up.Y)), 0.1);

        guard.Kill();
        game.Run(0.5);
        Assert.False(carried.IsLive);
        var key = Assert.Single(game.Application.World.FindAll<KeyItem>());
        Assert.Equal(LockedDoorType.GREEN, key.GetLockedDoorType());

        var inventory = scenario.Hero.GetComponents().Get<StageInventory>();
        bool HasKey() => inventory.TryGetInventoryItems(ResourceType.KEY).Count == 1;
        // The walk aims 0.5 short of the key along Z; the extra second below covers a pick-up that
        // completes after he arrives.
        scenario.WalkTo(key.Transform.Position.X, key.Transform.Position.Z - 0.5f, until: HasKey);
        game.RunUntil(HasKey, 1);
        var held = scenario.Hero.SceneObject.FindInChildren<SpecialKeyItemView>()!;
        Assert.Equal(LockedDoorType.GREEN.GetColor(), ColourOf(held));
        // The held key appears at a fifth of its size or less and has grown to full size half a
        // second later.
        Assert.InRange(held.Transform.LocalScale.X, 0, 0.2f);
        game.Run(0.5);
        Assert.Equal(1, held.Transform.LocalScale.X, 0.001);
    }

    [Fact]
    public void AnItemThatNothingMakesStopsTheRestOfItsDrop()
    {
        using var scenario = new Scenario();
        var spot = scenario.Hero.Transform;

        // The bad request stands first, so the empty world below proves that the money after it
        // was not made either.
        Factory.Create(
        [
            new StageItemsFactoryRequest { ItemType = ResourceType.NONE, Count = 1, Parent = spot },
            new StageItemsFactoryRequest { ItemType = ResourceType.MONEY, Count = 1, Parent = spot },
        ]);
        scenario.Game.Run(0.3);

        Assert.Contains("Can not get [StageItemVariation] for ItemType:[NONE]", Assert.Single(scenario.Game.Log.TakeErrors()));
        Assert.Empty(scenario.Game.Application.World.FindAll<StageItem>());
    }

    /// <returns>True, to go on.</returns>
    private static bool Watch(List<string> shown, string text)
    {
        // LastOrDefault gives null for an empty list, so the first text is recorded even when it
        // is empty.
        if (shown.LastOrDefault() != text)
        {
            shown.Add(text);
        }

        return true;
    }

    private static long Amount(ResourceType type) => ServiceLocator.ResourcesService.GetResourceAmount(type);

    private static Color ColourOf(SpecialKeyItemView view) =>
        view.Transform.FindDescendant("Model")!.SceneObject.Get<MeshRenderer>().Material.GetColor(MaterialProperty.AlbedoColor);
}
