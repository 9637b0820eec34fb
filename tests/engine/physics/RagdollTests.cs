/*
 * Checks how a jointed figure falls, bends, is shoved and is carried. PutCorpse returns the limbs
 * as bodies with the hips first, and an optional callback can pose or turn the figure beforehand.
 * The limbs are nested transforms, so a joint that holds shows as a local position that stays the
 * same. Limb finds one of them by name.
 */
using HushPatrol.Engine.Physics;

namespace HushPatrol.Tests.Engine.Physics;

public sealed class RagdollTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 30)]
    [InlineData(20, 0, -20)]
    [InlineData(0, -10, 0)]
    [InlineData(600, 0, 100)]
    public void AFigureCollapsesInOnePieceInsideTheWallsAndSleeps(float x, float y, float z)
    {
        using var yard = Yard.WithFloor();
        // The wall is 0.5 thick, so its face is at x 1.75, the limit checked below. An impulse of
        // 600 throws the figure against it.
        yard.PutWall(2, 0, 0.5f, 40);
        var limbs = yard.PutCorpse(0, 0);
        var sockets = limbs.Select(limb => limb.Transform.LocalPosition).ToList();
        Limb(limbs, "Chest").SceneObject.Get<Rigidbody>().AddImpulse(new Vector3(x, y, z));

        yard.RunUntil(() => Limb(limbs, "Head").Position.Y < 0.45f, 1.5);
        yard.RunUntil(() => limbs.All(limb => limb.IsSleeping), 6);

        Assert.All(limbs, limb => Assert.InRange(limb.Transform.Position.Y, 0, 0.6f));
        Assert.All(limbs, limb => Assert.InRange(limb.Transform.Position.X, -7, 1.75f));
        Assert.All(
            limbs.Zip(sockets).Skip(1),
            pair => Assert.True(Vector3.Distance(pair.First.Transform.LocalPosition, pair.Second) < 0.03f));
    }

    /// <summary>
    /// A shin bent to 90 degrees stays bent, while one at -40 is outside its range and must be
    /// brought back to about 0. If limits were counted from the pose at death, -40 would be
    /// accepted as the new zero.
    /// </summary>
    [Theory]
    [InlineData("ShinL", 90, 90)]
    [InlineData("ShinL", -40, 0)]
    [InlineData("ForearmR", -90, -90)]
    public void AHingeIsLimitedFromTheRestPoseWhateverPoseTheFigureDiesIn(string joint, float bendAtDeath, float leastBendAfter)
    {
        using var yard = new Yard();
        var limbs = yard.PutCorpse(
            0, 0, figure => figure.Transform.FindDescendant(joint)!.LocalRotation = Rotations.About(Vector3.UnitX, bendAtDeath));

        yard.Run(0.3);

        // Turning the up axis by an angle about X gives (0, cos, sin), so the arctangent of Z over
        // Y reads the bend back with its sign.
        var up = Vector3.UnitY.Rotated(Limb(limbs, joint).LocalRotation);
        Assert.InRange(float.RadiansToDegrees(MathF.Atan2(up.Z, up.Y)), leastBendAfter - 5, leastBendAfter + 40);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(215)]
    public void AWalkerShovesASettledFigureAcrossTheFloor(float yaw)
    {
        using var yard = Yard.WithFloor();
        var limbs = yard.PutCorpse(0, 0, figure => figure.Transform.Turn(Vector3.UnitY, yaw));
        yard.RunUntil(() => limbs.All(limb => limb.IsSleeping));
        var (chest, start) = (Limb(limbs, "Chest"), Limb(limbs, "Chest").Position);
        var player = yard.Put("Player", start.X, start.Z - 2);

        for (var frame = 0; frame < 150; frame++)
        {
            // Renewed and aimed again each frame, because a walker brakes once its velocity is no
            // longer set.
            player.Get<Rigidbody>().Velocity = (chest.Position - player.Transform.Position).Flat().Normalized() * 4;
            yard.RunFrames();
            Assert.InRange(chest.Position.Y, 0.05f, 0.8f);
        }

        // At speed 4 the walker could cover 10 units in these 2.5 seconds, the first 2 of them
        // just to reach the chest.
        Assert.True(Vector3.Distance(chest.Position, start) > 4, $"It went from {start} to {chest.Position}");
        Assert.Equal(0, player.Transform.Position.Y);
    }

    [Fact]
    public void AFigureCarriedByItsHipsShrinksAndStaysWhole()
    {
        using var yard = Yard.WithFloor();
        var limbs = yard.PutCorpse(0, 0);
        yard.RunUntil(() => limbs.All(limb => limb.IsSleeping));
        var hips = limbs[0].Transform;

        limbs[0].IsKinematic = true;
        for (var frame = 1; frame <= 30; frame++)
        {
            // The scale comes down to 0.6 and is set before the position, since scaling the parent
            // also shifts the hips.
            hips.Parent!.SetScale(1 - frame * 0.4f / 30);
            hips.Position = new Vector3(frame / 15f, 0.3f + frame / 15f, 0);
            yard.RunFrames();
        }

        yard.Run(1);
        Assert.All(limbs, limb => Assert.InRange(Vector3.Distance(limb.Transform.Position, hips.Position), 0, 0.5f));
        // Destroying the whole figure and stepping on has no assertion; it only has to run without
        // throwing.
        hips.Parent!.SceneObject.Destroy();
        yard.Run(0.1);
    }

    /// <summary>
    /// Throws if the name is missing or occurs twice.
    /// </summary>
    private static Transform Limb(List<Rigidbody> limbs, string name) =>
        limbs.Single(limb => limb.SceneObject.Name == name).Transform;
}
