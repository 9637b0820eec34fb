/*
 * Follows chests as objects in the stage: the hero walks up, the chest opens its dialog, and the
 * reward is credited. The tests cover what surrounds that path, namely two chests at once, a death
 * during opening, a chest dropped by a guard, and the daily chest across a quit. Most use a small
 * scenario yard, while the daily chest needs a full campaign stage and a relaunch.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Game.Missions.Items;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Meta.Chests;

public sealed class ChestItemTests
{
    private static long Money => ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.MONEY);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChestsTouchedTogetherOpenInTurnAndPutBackTheImmortalityTheyFound(bool wasImmortal)
    {
        // The hero stops at (0, 7.1), about 1.14 from each chest, so both are touched together and
        // have to queue.
        using var yard = new Scenario($"{Scenario.Thing("Items/Chest", -0.7f, 8)}, {Scenario.Thing("Items/Chest", 0.7f, 8)}");
        yard.Hero.Health.SetImmortal(wasImmortal);
        yard.WalkTo(0, 7.1f);

        for (var chest = 0; chest < 2; chest++)
        {
            var dialog = yard.Game.WaitForDialog<OpenChestDialog>();
            Assert.True(yard.Hero.Health.IsImmortal);
            Claim(yard.Game);
            // The first dialog must be gone before the next wait, or that wait would find it
            // again.
            yard.Game.RunUntil(() => !dialog.Exists());
        }

        // If the second chest recorded the immortality granted for the first, a mortal hero would
        // end up immortal here.
        Assert.Equal(wasImmortal, yard.Hero.Health.IsImmortal);
        Assert.Null(yard.Game.Find<ChestItem>());
        Assert.InRange(Money, 140, 240);
    }

    [Fact]
    public void AHeroWhoDiesWhileTheLidRisesGetsNoDialog()
    {
        using var yard = new Scenario(Scenario.Thing("Items/Chest", 0, 8));
        yard.WalkTo(0, 7);
        // The blow comes straight after the walk, while the chest is still opening. The three
        // seconds that follow would let a delayed dialog appear.
        yard.Hero.MakeDamage(10_000, DamageSender.INTERACTIVE_OBJECTS);
        yard.Game.Run(3);

        Assert.Null(yard.Game.Find<OpenChestDialog>());
    }

    [Fact]
    public void AGuardsChestLandsUprightAndOpens()
    {
        using var yard = new Scenario(Scenario.Area(Scenario.Guard(0, 12, "up", "drops: {itemType: BOSS_CHEST_EPIC}")));
        yard.Guards[0].Kill();
        yard.Game.Run(4);
        var chest = yard.Game.Get<ChestItem>().Transform;
        // An upward vector with Y near 1 means the chest has not tipped over, and the height range
        // means it rests on the ground.
        Assert.InRange(chest.Up.Y, 0.99, 1.01);
        Assert.InRange(chest.Position.Y, -0.05, 0.3);

        yard.WalkTo(chest.Position.X, chest.Position.Z - 1);
        yard.Game.WaitForDialog<OpenChestDialog>();

        Assert.Equal("EPIC", yard.Game.Get<OpenChestDialog>().SceneObject.FindInChildren<ChestEntity>()!.SceneObject.Name);
    }

    /// <summary>
    /// The two rows lie an hour either side of a full day since the chest was opened.
    /// </summary>
    [Theory]
    [InlineData(23, false)]
    [InlineData(25, true)]
    public void TheStationsDailyChestIsCreditedAtAQuitAndIsBackAfterADay(int hours, bool isBack)
    {
        static ChestItem? Daily(HeadlessGame game) =>
            game.Application.World.FindAll<ChestItem>().Find(chest => chest.SceneObject.Name == "Daily");

        var first = HeadlessGame.LaunchAt(new RoadmapPlace(3)).StartStage();
        // Set down one unit in front of the chest instead of walking there.
        PlayerInstaller.LivePlayer!.Transform.Position = Daily(first)!.Transform.Position - Vector3.UnitZ;
        first.WaitForDialog<OpenChestDialog>();
        // The clock moves while the dialog is open and nothing has been claimed, so the money
        // found after the relaunch was credited because of the quit.
        first.Options.Clock.UtcNow += TimeSpan.FromHours(hours);

        using var second = first.Relaunch().PassStartUp();
        second.RunFrames(2);

        Assert.InRange(Money, 90, 140);
        Assert.Equal(isBack, Daily(second) is not null);
        // The stage has two other chests, which are there in both cases; the daily one makes
        // three.
        Assert.Equal(isBack ? 3 : 2, second.Application.World.FindAll<ChestItem>().Count);
    }

    /// <summary>
    /// The order matters: the lid is opened first, then the rewards are tapped out, and then
    /// Continue can finish the dialog.
    /// </summary>
    internal static void Claim(HeadlessGame game)
    {
        game.TapChestButton("Open");
        game.EmptyChest();
        game.TapChestButton("Continue");
    }
}
