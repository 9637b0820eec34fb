/*
 * Follows where the view ends up when follow cameras compete for it. The set holds two targets, a
 * follow camera for each, and one view whose brain moves it to the chosen follow camera as frames
 * run. The constructor runs frames first, so each test starts with the view settled on the hero
 * while the boss's camera is disabled. Tests change a camera, target or brain, let time pass, then
 * measure through `OffCentre` how far a target is from the middle of the screen.
 */
using HushPatrol.Engine.Cameras;
using HushPatrol.Engine.Rendering;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Engine.Cameras;

public sealed class CameraTests : IDisposable
{
    private const string Set = """
        children:
          Hero: {position: [2, 0, 3]}
          Boss: {position: [-4, 0, 20]}
          View: {Camera: {}, CameraBrain: {}}
          OnHero: {rotation: [55, 0, 0], FollowCamera: {target: Hero}}
          OnBoss: {rotation: [42, 0, 0], FollowCamera: {target: Boss, distance: 10, enabled: false}}
        """;

    private readonly HeadlessHost _host = Fixture.Host(("Set", Set));
    private readonly Camera _view;
    private readonly FollowCamera _onHero;
    private readonly FollowCamera _onBoss;

    public CameraTests()
    {
        var set = _host.Instantiate("Set");
        _view = set.FindInChildren<Camera>()!;
        _onHero = set.Transform.FindDescendant("OnHero")!.SceneObject.Get<FollowCamera>();
        _onBoss = set.Transform.FindDescendant("OnBoss")!.SceneObject.Get<FollowCamera>();
        _host.RunFrames();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void OpensOnTheTargetAndShowsTenUnitsAcrossOnAnyScreen(int width, int height)
    {
        _host.Options.Screen.Size = new Vector2(width, height);
        _host.RunFrames();

        Assert.Equal(0, OffCentre(_onHero), 0.001f);
        // A point 5 units right of the target lands on the right edge, viewport X = 1, so the full
        // width is 10 units. This works because the camera has no yaw, which keeps world X level
        // with the screen.
        Assert.Equal(1, _view.ToViewport(_onHero.Target!.Position + new Vector3(5, 0, 0)).X, 0.001f);
    }

    [Fact]
    public void LagsBehindAMovingTargetButZoomsAtOnce()
    {
        _onHero.Distance = 13;
        _host.RunFrames();
        Assert.Equal(13, Vector3.Distance(_view.Transform.Position, _onHero.Target!.Position), 0.001f);

        _onHero.Target.Position += new Vector3(4, 0, 0);
        _host.RunFrames();
        var lag = OffCentre(_onHero);
        _host.Run(_onHero.Damping);

        Assert.True(lag > 0.3f);
        // `Damping` is thus the time in which about 95% of the lag is made up. The lag is taken
        // after the first frame, so the run starts from what remained then.
        Assert.InRange(OffCentre(_onHero) / lag, 0.04f, 0.06f);
    }

    [Fact]
    public void GlidesToTheNewestOfTheHighestPriorityAndBack()
    {
        _onBoss.Enabled = true;
        _host.Run(0.3);
        // Both cameras have the same priority, so the one enabled last wins. At 0.3 s the view
        // must be between the two, not jumped to the boss; by 0.8 s it has arrived.
        Assert.True(OffCentre(_onHero) > 0.1f && OffCentre(_onBoss) > 0.1f);
        _host.Run(0.5);
        Assert.Equal(0, OffCentre(_onBoss), 0.001f);

        // Now below the hero's camera, which takes over although the boss's is still enabled and
        // newer.
        _onBoss.Priority = -1;
        _host.Run(0.8);
        Assert.Equal(0, OffCentre(_onHero), 0.001f);
    }

    [Fact]
    public void TheViewFreezesWhileTheBrainIsOffAndOutlivesItsTarget()
    {
        var brain = _view.SceneObject.Get<CameraBrain>();
        var frozen = _view.Transform.Position;
        brain.Enabled = false;
        _onHero.Target!.Position += new Vector3(0, 0, 9);
        _host.Run(1);
        Assert.Equal(frozen, _view.Transform.Position);

        brain.Enabled = true;
        _host.Run(2);
        _onHero.Target.SceneObject.Destroy();
        _host.Run(1);
        // The destroyed target's last position must stay readable, both for the camera and for
        // `OffCentre`.
        Assert.Equal(0, OffCentre(_onHero), 0.001f);
    }

    /// <summary>
    /// The first row is shallower than the 42 and 55 degrees used in the set; the others add yaw or
    /// roll to a pitch between those two.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(50, 20, 0)]
    [InlineData(50, 0, 10)]
    public void ACameraTurnedWhereTheScenerysHiddenFacesWouldShowIsAnError(float pitch, float yaw, float roll)
    {
        _onBoss.Transform.Rotation = Rotations.Euler(new Vector3(pitch, yaw, roll));
        // Enabled only after turning, so the first frame it is live already has the faulty angle.
        _onBoss.Enabled = true;
        _host.RunFrames();

        Assert.Contains(_host.Log.TakeErrors(), error => error.Contains("'OnBoss' looks at a stage's scenery"));
    }

    /// <summary>
    /// In viewport units, where 1 is the whole width or height. It reads the view as the last frame
    /// left it, so run frames after a change before calling it.
    /// </summary>
    private float OffCentre(FollowCamera camera) =>
        Vector2.Distance(_view.ToViewport(camera.Target!.Position), new Vector2(0.5f));
}
