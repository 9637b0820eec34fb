/*
 * Kills a guard near a wall, throws the body at it and checks after four seconds that the body has
 * come to lie on the ground.
 */
using HushPatrol.Game.Enemies.Corpses;
using static HushPatrol.Tests.Game.Scenario;

namespace HushPatrol.Tests.Game.Enemies;

public sealed class BodyTests
{
    /// <summary>Struck from behind towards the yard's far wall, whose face is at z 20, he would kneel against it.</summary>
    [Theory]
    [InlineData(19.2f, 20)]
    [InlineData(19.0f, 30)]
    [InlineData(18.8f, 60)]
    public void ABodyThrownAgainstAWallEndsUpLying(float z, float blow)
    {
        using var scenario = new Scenario(Area(Guard(-3, z, "up"), Guard(3, 10, "up")));
        var guard = scenario.Guards[0];
        scenario.Game.Run(0.5);

        guard.Kill();
        guard.Push(new Vector3(0, 0, blow), zeroY: true);
        scenario.Game.RunFrames();
        var figure = scenario.Game.Get<CorpEntity>().SceneObject.FindInParents<EntityCorpseController>()!.Transform;
        scenario.Game.Run(4);

        var (chest, head) = (figure.FindDescendant("Chest")!, figure.FindDescendant("Head")!);
        // The chest's own up axis may keep at most 0.5 of its length upwards, which means a tilt
        // of 60 degrees or more from upright. A kneeling body would fail this or the head's height
        // limit.
        Assert.InRange(Vector3.UnitY.Rotated(chest.Rotation).Y, -1, 0.5f);
        Assert.InRange(head.Position.Y, 0, 0.5f);
    }
}
