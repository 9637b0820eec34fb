/*
 * Runs the game's resource checker, first over every resource and then over a fixture stage with
 * one placement list at a time. The fixture is a two-room plan completed by the placements under
 * test, and the first problem reported is compared with the expected complaint.
 */
using HushPatrol.Tools.Check;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Resources;

public sealed class ContentTests
{
    private const string TwoRooms = """
        !Stage
        theme: Themes/Academy
        rig: Rigs/Level
        overrides: { Entrance: { at: S }, Exit: { at: E } }
        plan: |
          __________
          ____EE____
          __________
          ####..####
          #......###
          #.b....#c#
          #......###
          ####dd####
          #........#
          #.a......#
          #....e...#
          ####..####
          __________
          ____SS____
          __________
        place:
        """;

    [Fact]
    public void EveryResourceLoadsAndPassesItsChecks()
    {
        var problems = GameCheck.Run(_ => true);

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// The hero enters at S, below door d. A key at a is on the near side, while b lies behind the
    /// door. Cell c is walled in on all sides, so nothing can walk there, and e looks down towards
    /// the entrance.
    /// </summary>
    [Theory]
    [InlineData("[{template: Mechanisms/KeyDoor, at: d}, {template: Items/Key, at: a}]", null)]
    [InlineData("[{template: Mechanisms/KeyDoor, at: d}, {template: Items/Key, at: b}]", "KeyDoor: has no key")]
    [InlineData(
        "[{template: Mechanisms/KeyDoor, at: d}, "
            + "{template: Items/Key, at: a, with: {colour: GREEN}}]", "KeyDoor: has no key")]
    [InlineData(
        "[{name: D, template: Mechanisms/CodeDoor, at: d, with: {code: 12}}, "
            + "{template: Mechanisms/FloorNote, at: b, offset: [0, 1], with: {door: D}}]", "D: has no key")]
    [InlineData("[{template: Enemies/Area, children: [{template: Enemies/Guard, at: c}]}]", "Guard: can't be reached")]
    [InlineData(
        "[{template: Enemies/Area, children: [{template: Enemies/Patrol, at: b, "
            + "with: {route: [{to: c}]}}]}]", "Patrol: can't stand on")]
    [InlineData(
        "[{template: Enemies/Area, children: [{template: Enemies/Guard, at: e, "
            + "facing: down}]}]", "Guard: sees the hero arrive")]
    [InlineData("[{template: Props/Smoke, at: a}, {template: Props/Smoke, at: a, offset: [2, 0]}]", "Smoke: is too near")]
    public void AStageThatCannotBePlayedIsRefusedAtTheLineThatPlacesTheCause(string place, string? complaint)
    {
        var options = new HeadlessOptions { Fixtures = [("Fixture/Stage", $"{TwoRooms} {place}")] };

        var problem = GameCheck.Run(path => path == "Fixture/Stage", options).FirstOrDefault();

        // Only the start of the message is compared, and no problem at all reads as "fine".
        Assert.StartsWith(complaint is null ? "fine" : $"Fixture/Stage.yaml:21: {complaint}", problem?.ToString() ?? "fine");
    }
}
