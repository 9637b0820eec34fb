/*
 * Covers doors locked by a key or by a code, the keypad dialog, and the content check for badly
 * set up mechanisms. Most tests describe a small stage as text, build it with Scenario and walk
 * the hero to points given as x and z. Keys are picked up and keypads opened by walking there, so
 * the route matters as much as the destination. ReachKeypad is the shared way to a code door's
 * dialog, while the content check works on an edited copy of the showroom and needs no hero.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.States;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Doors;
using HushPatrol.Game.Missions.Inventory;
using HushPatrol.Game.Missions.Items;
using HushPatrol.Tools.Headless;
using static HushPatrol.Tests.Game.Scenario;

namespace HushPatrol.Tests.Game.Missions;

public sealed class DoorTests
{
    private const string Keeper = "{name: Keeper, template: Enemies/Guard, at: [5, 19], facing: up}";

    [Fact]
    public void AKeyDoorTakesOnlyItsOwnKeyAndThenLetsItsGuardAnswerAlarms()
    {
        // The green key lies on the straight way to the door and is picked up in passing; the
        // yellow one takes a detour to x -4. The first attempt is therefore made with the wrong
        // key in hand.
        using var scenario = new Scenario($"""
            {Area(Keeper)}, {Thing("Mechanisms/KeyDoor", 0, 12, with: "colour: yellow, guards: [Keeper]")},
            {Thing("Items/Key", 0, 7, with: "colour: GREEN")}, {Thing("Items/Key", -4, 9, with: "colour: YELLOW")}
            """);
        var (door, guard) = (scenario.Game.Get<LockedByKeyDoor>(), scenario.Guards[0]);
        // Points on either side of the door at z 12. The navigation map is clear between them only
        // once the door is open.
        var (below, above) = (new Vector3(0, 0, 10), new Vector3(0, 0, 14));

        scenario.WalkTo(0, 11.2f);
        scenario.Game.Run(2);
        // The alarm is raised at the guard's own position, so distance cannot be why he ignores
        // it; the locked door he is assigned to keeps him at his default behaviour.
        ServiceLocator.StageNotifier.NotifyPlayerSpottingByCamera(guard.Transform.Position, 5);
        Assert.True(door.IsLocked);
        Assert.True(guard.IsDefaultBehaviorActive);
        Assert.False(NavigationMap.Current.IsClear(below, above));

        scenario.WalkTo(-4, 9);
        scenario.WalkTo(0, 11.2f);
        scenario.Game.Run(1.5);
        scenario.WalkTo(0, 14);
        ServiceLocator.StageNotifier.NotifyPlayerSpottingByCamera(guard.Transform.Position, 5);

        // The door used up the yellow key and left the green one with the hero.
        var keys = scenario.Hero.GetComponents().Get<StageInventory>().TryGetInventoryItems(ResourceType.KEY);
        Assert.Equal(LockedDoorType.GREEN, Assert.Single(keys).LockedDoorType);
        Assert.True(NavigationMap.Current.IsClear(below, above));
        scenario.WaitForState<EnemyAnxietyState>(seconds: 0.1);
    }

    [Fact]
    public void AKeyRisesOverTheHerosHeadOnItsWayToHimSoAsToBeSeenFromAbove()
    {
        using var scenario = new Scenario(Thing("Items/Key", 0, 7));
        var key = scenario.Game.Get<KeyItem>();
        var model = key.Transform.FindDescendant("Model")!;
        // The walk ends as soon as the key's collider is switched off, which marks the pick-up, so
        // the flight is measured from its beginning.
        scenario.WalkTo(0, 7, until: () => !key.SceneObject.Get<BoxCollider>().Enabled);

        var highest = 0f;
        // Samples the model's height once per frame until the key vanishes, for at most 120
        // frames. The check that the key is inactive then rules out having merely run out of
        // frames.
        for (var frame = 0; frame < 120 && key.SceneObject.IsActive; frame++)
        {
            highest = MathF.Max(highest, model.Position.Y);
            scenario.Game.RunFrames();
        }

        // A figure with his cap is 1.7 tall.
        Assert.InRange(highest, 2.1f, 3);
        Assert.False(key.SceneObject.IsActive);
        Assert.Single(scenario.Hero.GetComponents().Get<StageInventory>().TryGetInventoryItems(ResourceType.KEY));
    }

    /// <summary>
    /// The wrong codes are near misses: 4173 differs in the last digit only, and 197 has the digits
    /// of 917 in another order.
    /// </summary>
    [Theory]
    [InlineData("4172", "4173")]
    [InlineData("917", "197")]
    public void AWrongCodeOrClosingCostsOnlyTimeAndTheRightCodeOpensTheDoor(string code, string wrong)
    {
        using var scenario = new Scenario(Thing("Mechanisms/CodeDoor", 0, 10, with: $"code: {code}"));
        var (game, door) = (scenario.Game, scenario.Game.Get<LockedByCodeDoor>());
        // Closes the first keypad, steps back and approaches again, since it is walking up to the
        // door that opens the dialog.
        game.Finger.Tap(ReachKeypad(scenario).ButtonNamed("Close"));
        scenario.WalkTo(0, 8);
        var keypad = ReachKeypad(scenario);
        var line = keypad.Transform.FindDescendant("Code")!.SceneObject.Get<Label>();

        // One digit too many is typed. It must neither disturb the WRONG message, still shown
        // after 2 seconds, nor be left on the line once that clears by 2.3.
        game.TypeCode(wrong + "1");
        game.Run(2);
        Assert.Equal("WRONG", line.Text);
        game.Run(0.3);
        Assert.Equal("----", line.Text);
        Assert.True(door.IsLocked);

        game.TypeCode(code);
        game.RunUntil(() => !door.IsLocked, 2.1);
        // Walking past the door at z 10 proves that the way is really open, and the keypad must be
        // gone by then.
        scenario.WalkTo(0, 12);
        Assert.False(keypad.Exists());
    }

    [Fact]
    public void TheKeypadClosesWhenTheHeroDiesAtIt()
    {
        using var scenario = new Scenario(Thing("Mechanisms/CodeDoor", 0, 10, with: "code: 12"));
        var keypad = ReachKeypad(scenario);

        scenario.Hero.MakeDamage(10_000, DamageSender.ENEMY);
        scenario.Game.Run(0.1);

        Assert.False(keypad.Exists());
    }

    /// <summary>
    /// The first two codes are refused for containing a 0 and for having five digits. The third
    /// case removes the only wiring to LaserSwitch, which leaves that switch without a purpose.
    /// </summary>
    [Theory]
    [InlineData("code: 4872", "code: 4802", "can't be typed")]
    [InlineData("code: 4872", "code: 48721", "can't be typed")]
    [InlineData("with: { switch: LaserSwitch }", "with: { length: 9 }", "LaserSwitch is wired to nothing")]
    public void TheContentCheckRefuses(string sound, string faulty, string complaint)
    {
        const string Showroom = "Mechanisms/Showroom";
        // Replace leaves the text unchanged if the sound fragment is no longer in the showroom.
        // The test then finds no problem and fails at Assert.Single, so these fragments must
        // follow edits to that content.
        using var host = Fixture.Host((Showroom, Repository.Resources.Find(Showroom)!.ReadText().Replace(sound, faulty)));

        var problem = Assert.Single(ContentCheck.Run(host.Application.Assets, path => path == Showroom).All);

        Assert.Contains(complaint, problem.Message);
        Assert.Contains(Showroom, problem.Location.File);
    }

    /// <summary>
    /// Walks towards a code door at z 10 and stops as soon as the dialog exists, then allows it up
    /// to a second to be ready. The door must stand at x 0, as in the tests here.
    /// </summary>
    private static CodeDoorDialog ReachKeypad(Scenario scenario)
    {
        scenario.WalkTo(0, 9.4f, until: () => scenario.Game.Find<CodeDoorDialog>() is not null);
        return scenario.Game.WaitForDialog<CodeDoorDialog>(1);
    }
}
