/*
 * Plays short clips written inline on a box with one child, Lid, and checks the pose and the
 * events after stepping a headless host. Most tests go through Play, which builds the host and
 * starts the clip before returning, so a test begins with the clip running but no frame passed.
 * The test of faulty tracks plays nothing and runs the content check instead.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Engine.Animation;

public sealed class ClipPlayerTests
{
    private const string Box = "ClipPlayer: {}\nEventLog: {}\nchildren: {Lid: {}}";

    [Fact]
    public void AClipPosesAtOnceStaysBetweenItsKeysAndRestsOnTheLast()
    {
        using var host = Play(
            "length: 1\ntracks: {Lid: {position: {0: [0, 1, 0], 0.1: [0, 5, 0], 1: [0, 5.2, 0]}}}", out var player);
        var lid = player.Transform.Children[0];
        // No frame has run yet, so Play itself must have applied the key at time 0.
        Assert.Equal(1, lid.LocalPosition.Y);

        while (player.IsPlaying)
        {
            var before = lid.LocalPosition.Y;
            host.RunFrames();
            // The lower bound is the height one frame earlier, so the lid may neither sink back
            // nor overshoot 5.2 on the slow stretch from 5.
            Assert.InRange(lid.LocalPosition.Y, before, 5.2f);
        }

        Assert.Equal(5.2f, lid.LocalPosition.Y);
    }

    /// <summary>
    /// Half of 0 to 300 is 150. As an orientation, 300 equals -60, so the short way passes -30 at
    /// half time.
    /// </summary>
    [Theory]
    [InlineData("rotation", 150)]
    [InlineData("orientation", -30)]
    public void RotationsPassEveryAngleAndOrientationsTakeTheShortWay(string property, float yawHalfWay)
    {
        using var host = Play($"length: 1\ntracks: {{.: {{ease: linear, {property}: {{0: 0, 1: 300}}}}}}", out var player);

        host.Run(0.5);

        Assert.Equal(yawHalfWay, player.Transform.Forward.Yaw(), 0.1f);
    }

    [Fact]
    public void ALoopShorterThanAFrameLosesNoEvent()
    {
        using var host = Play("length: 0.007\nloop: true\nevents: {0: In, 0.007: Out}", out var player);

        host.RunFrames();

        // A frame of 1/60 s holds two whole loops of 0.007 s and the start of a third: In, Out,
        // In, Out, In.
        Assert.Equal(["In", "Out", "In", "Out", "In"], player.SceneObject.Get<EventLog>().Names);
    }

    [Fact]
    public void AReceiverThatRestartsTheClipDropsItsLaterEvents()
    {
        using var host = Play("length: 0.01\nevents: {0: Open, 0.01: Shut}", out var player);
        var log = player.SceneObject.Get<EventLog>();
        // Restarts the clip from inside the event callback, while the player is still handing out
        // that frame's events.
        log.Reaction = _ => player.Play(host.Application.Assets.Load<AnimationClip>("Test/Clip"));

        host.RunFrames(2);

        // Shut at 0.01 s falls within the same frame as Open, yet the restart drops it, so two
        // frames give two Opens.
        Assert.Equal(["Open", "Open"], log.Names);
    }

    [Theory]
    [InlineData("Hinge: {scale: {0: 1}}", "Hinge: 'Box' has no such bone")]
    [InlineData("Lid: {size: {0: 1}}", "size: unknown key")]
    [InlineData("Lid: {scale: {0.5: 1, 0.2: 2}}", "0.2: times must rise")]
    [InlineData("Lid: {scale: {2: 1}}", "2: times must rise")]
    public void AFaultyTrackIsReportedWithItsFileAndLine(string track, string message)
    {
        using var host = Fixture.Host(
            ("Test/Box", "ClipPlayer: {playOnEnable: Test/Clip}\nchildren: {Lid: {}}"),
            ("Test/Clip", $"!AnimationClip\nlength: 1\ntracks:\n  {track}"));

        // Only the box is selected; the clip is reached through its playOnEnable reference.
        var problems = ContentCheck.Run(host.Application.Assets, path => path == "Test/Box").All;

        Assert.Contains(problems, problem => problem.Location.File.Contains("Test/Clip") && problem.Location.Line == 4
            && problem.Message.Contains(message));
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost Play(string clip, out ClipPlayer player)
    {
        var host = Fixture.Host(("Test/Box", Box), ("Test/Clip", $"!AnimationClip\n{clip}"));
        player = host.Instantiate("Test/Box").Get<ClipPlayer>();
        player.Play(host.Application.Assets.Load<AnimationClip>("Test/Clip"));
        return host;
    }
}
