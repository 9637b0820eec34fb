/*
 * Drives the real Figures/Figure prefab through its Animator and checks events, bone poses, piece
 * matrices and allocations. xUnit makes a new instance for each test, so the host, figure and log
 * set up in the constructor are never shared between tests. Tests ask for a state with CrossFade,
 * let the host run, then read the EventLog or look bones up by name. Leg movement needs the helper
 * Run, which moves the figure as well as setting its parameter.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Models;
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Engine.Animation;

public sealed class FigureTests : IDisposable
{
    private const string Started = "AttackAnimationStarted";
    private const string Triggered = "AttackAnimationTriggerPassed";
    private const string Finished = "AttackAnimationFinished";

    private readonly HeadlessHost _host = Fixture.Host();
    private readonly SceneObject _figure;
    private readonly Animator _animator;
    private readonly EventLog _log;

    public FigureTests()
    {
        _figure = _host.Instantiate("Figures/Figure");
        _animator = _figure.Get<Animator>();
        _log = _figure.Add<EventLog>();
        _host.RunFrames();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryNamedStateExistsAndEveryAttackTellsItsThreeEvents()
    {
        // GetNames orders by value, so this leaves out the name with the lowest one.
        foreach (var state in Enum.GetNames<AnimationName>().Skip(1))
        {
            // One animator goes through all the states, so the log must be emptied or the last
            // attack's events would count for the next state.
            _log.Names.Clear();
            _animator.CrossFade(state, 0.2f);
            // An attack must raise all three events within this time, so a longer attack clip
            // fails here.
            _host.Run(0.55);

            string[] expected = state.StartsWith("ATTACK", StringComparison.Ordinal) ? [Started, Triggered, Finished] : [];
            Assert.Equal(expected, _log.Names);
        }
    }

    [Fact]
    public void AskingForThePlayingAttackRestartsIt()
    {
        _animator.CrossFade("ATTACK_MELEE", 0.2f);
        _host.RunFrames(2);
        _animator.CrossFade("ATTACK_MELEE", 0.2f);
        _host.Run(1);

        // Two frames bring only the first Started. The second request begins again, and just that
        // run gets to Triggered and Finished.
        Assert.Equal([Started, Started, Triggered, Finished], _log.Names);
    }

    [Theory]
    [InlineData("PISTOL")]
    [InlineData("AUTOMATIC_RIFLE")]
    [InlineData("SHIELDGUN")]
    [InlineData("MINIGUN")]
    [InlineData("RPG")]
    public void AGunRaisedOnTheRunPointsAheadByItsShot(string kind)
    {
        _animator.CrossFade($"RUN_{kind}", 0.2f);
        // Gets the figure into its running pose, so that the attack has to raise the gun from
        // there.
        Run(seconds: 1);

        _animator.CrossFade($"ATTACK_{kind}", 0.2f);
        // Stops at the trigger event, because the aim matters at that moment and not at the end of
        // the attack.
        _host.RunUntil(() => _log.Names.Contains(Triggered));

        Assert.InRange(Bone("WeaponSocket").Forward.AngleTo(Vector3.UnitZ), 0, 15);
    }

    [Fact]
    public void LegsKeepRunningUnderAnAttackAndStopWithTheParameter()
    {
        _animator.CrossFade("ATTACK_PISTOL", 0.2f);
        Assert.InRange(Run(seconds: 1), 80, 130);

        _animator.SetFloat("MovementValue", 0);
        _host.Run(0.5);
        // Half a second after the parameter drops, the leg must be back near its unrotated pose.
        Assert.InRange(Bone("LegL").LocalRotation.AngleTo(Quaternion.Identity), 0, 25);
    }

    [Fact]
    public void AnimatingAllocatesNothing()
    {
        // Warms up first, so that one-time allocations fall before the measurement, which still
        // includes a fade to another state.
        _animator.CrossFade("RUN_MELEE", 0.2f);
        Run(seconds: 1);

        // Counts this thread only, so work that the host did on another thread would go unseen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _animator.CrossFade("RUN_PISTOL", 0.2f);
        _host.Run(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void PiecesFollowTheirBonesEvenIfTheFigureWokeUnderNoScale()
    {
        var parent = SceneObject.Create("Popping").Transform;
        // A matrix of zero scale has no inverse, so bone offsets worked out from world matrices on
        // waking would be spoilt.
        parent.SetScale(0);
        var figure = _host.Instantiate("Figures/Figure", parent);
        parent.SetScale(2);
        _host.Run(0.3);

        Span<Matrix4x4> matrices = stackalloc Matrix4x4[FigureRenderer.MaxBones];
        figure.Get<FigureRenderer>().GetBoneMatrices(matrices);

        // The bone's index in the model also picks its matrix, so both must keep the same order.
        var forearm = _host.Application.Assets.Load<Model>("Models/Figures/Policeman").Bones.ToList().IndexOf("ForearmR");
        // This fixed point must land on the weapon socket when carried by the forearm's matrix;
        // moving the socket in the figure means changing it too.
        var hand = Vector3.Transform(new Vector3(0.29f, 0.52f, 0), matrices[forearm]);
        Assert.InRange(Vector3.Distance(hand, figure.Transform.FindDescendant("WeaponSocket")!.Position), 0, 0.001f);
    }

    [Fact]
    public void SwitchedOffItShutsTheEyesAndLetsGoOfTheBonesAndEvents()
    {
        _animator.CrossFade("ATTACK_MELEE", 0.2f);
        _host.RunFrames();

        _animator.Enabled = false;
        // Set by hand after switching off: an animator still writing bones would overwrite it
        // during the next second.
        Bone("ArmR").LocalRotation = Quaternion.Identity;
        _host.Run(1);

        Assert.InRange(Bone("Eyes").LocalScale.Y, 0, 0.2f);
        Assert.Equal(Quaternion.Identity, Bone("ArmR").LocalRotation);
        Assert.Equal([Started], _log.Names);
    }

    private Transform Bone(string name) => _figure.Transform.FindDescendant(name)!;

    /// <returns>The degrees through which the left leg swung.</returns>
    private float Run(int seconds)
    {
        // Stays at 1 after returning, so a test that wants the legs to stop must reset it.
        _animator.SetFloat("MovementValue", 1);
        var pitches = new List<float>();
        for (var frame = 0; frame < seconds * _host.Options.FrameRate; frame++)
        {
            // Moves four units a second in frame-sized steps, before the frame that animates them.
            _figure.Transform.Position += Vector3.UnitZ * 4 / _host.Options.FrameRate;
            _host.RunFrames();
            pitches.Add(Bone("LegL").LocalRotation.ToEuler().X);
        }

        // Zero seconds would leave the list empty, and Max would throw.
        return pitches.Max() - pitches.Min();
    }
}
