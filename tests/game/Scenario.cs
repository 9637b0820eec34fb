using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Actors.Stealth;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game;

/// <summary>
/// The real game in a small stage of a test's own: an open yard, 12 by 16, whose hero is steered by the joystick.
/// World X runs from -6 to 6, and Z from 4 at the gate to 20; the hero arrives at (0, 3).
/// </summary>
public sealed class Scenario : IDisposable
{
    private const float StickReach = 120;
    private const string Yard = """
          ______________
          ______EE______
          ______________
          ######..######
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          #............#
          ######..######
          ______________
          ______SS______
          ______________
        """;

    private const string Mission = """
        !MissionConfig
        subMissionDatas:
          - !SimpleSubMissionData {index: 0, scenePath: Fixture/Stage}
          - !SimpleSubMissionData {index: 1, scenePath: Fixture/Stage}
          - !SimpleSubMissionData {index: 2, scenePath: Fixture/Stage}
        missionTargetsConfig: {targetName: TARGET_ACADEMY, targetSprite: Sprites/locations/academy}
        """;

    private static readonly Vector2 StickCentre = new(0, -300);

    private bool _isSteering;

    /// <param name="place">The stage's list of placed things, in YAML's flow style.</param>
    public Scenario(
        string place = "", WeaponName weapon = WeaponName.NONE, string rig = "Level", RoadmapPlace? at = null,
        bool isDebug = false)
    {
        var stage = $$"""
            !Stage
            theme: Themes/Academy
            rig: Rigs/{{rig}}
            overrides: { Entrance: { at: S }{{(rig == "Target" ? "" : ", Exit: { at: E }")}} }
            place: [{{place.ReplaceLineEndings(" ")}}]
            plan: |
            {{Yard}}
            """;
        var options = new HeadlessOptions
        {
            Fixtures = [("Fixture/Stage", stage), ("Missions/Academy", Mission)],
            IsDebug = isDebug,
        };
        options.Files.PrepareSave((at ?? new RoadmapPlace(0, 0, 0)).ToModel());
        Game = HeadlessGame.WithServicesOnly(options);
        SceneLoader.Current.Load("Fixture/Stage");
        Game.RunFrames();
        Start();
        if (weapon != WeaponName.NONE)
        {
            Hero.Weapons.InstallWeapon(weapon);
        }
    }

    public HeadlessGame Game { get; }
    public MissionHandler Stage => Game.Get<MissionHandler>();

    /// <summary>Stays readable after his death.</summary>
    public PlayerEntity Hero { get; private set; } = null!;

    /// <summary>In the order placed; they stay readable after their death.</summary>
    public List<EnemyEntity> Guards { get; private set; } = [];

    public double HeroHealth => Hero.Health.Health.CurrentHealth;

    /// <summary>An area of these guards.</summary>
    public static string Area(params string[] guards) => $"{{template: Enemies/Area, children: [{string.Join(", ", guards)}]}}";

    public static string Guard(float x, float z, string facing, string with = "") => Thing("Enemies/Guard", x, z, facing, with);

    public static string Thing(string template, float x, float z, string facing = "up", string with = "") =>
        $"{{template: {template}, at: [{x}, {z}], facing: {facing}{(with == "" ? "" : $", with: {{{with}}}")}}}";

    public static double HealthOf(EnemyEntity guard) => guard.GetComponents().Get<HealthComponent>().Health.CurrentHealth;

    /// <summary>Waits for the hero of a newly loaded stage, and starts it with a nudge of the stick.</summary>
    public void Start()
    {
        Game.RunUntil(() => Game.Find<MissionHandler>()?.Phase is StagePhase.AtStartGate or StagePhase.Playing);
        Hero = PlayerInstaller.LivePlayer!;
        Guards = Game.Application.World.FindAll<EnemyEntity>();
        Game.RunFrames(2);
        Steer(Vector3.UnitZ * 0.2f);
        Game.RunUntil(() => Stage.Phase == StagePhase.Playing, 1);
        Halt();
    }

    /// <summary>Runs in a straight line until he is there, or until something else that the test waits for happens.</summary>
    public void WalkTo(float x, float z, Func<bool>? until = null)
    {
        Vector3 Way() => (new Vector3(x, 0, z) - Hero.Transform.Position).Flat();

        for (var frame = 0; Way().Length() > 0.15f && until?.Invoke() != true; frame++)
        {
            Assert.True(frame < 900, $"The hero is stuck at {Hero.Transform.Position} on his way to ({x}, {z})");
            Steer(Way().Normalized() * Math.Clamp(Way().Length() * 2, 0.3f, 1));
        }

        Halt();
    }

    /// <summary>As smoke would, wherever he stands.</summary>
    public void HideHero() => Hero.GetComponents().Get<StealthHandler>().OnStealthStarted();

    public void WalkToExit() => WalkTo(0, 23, until: () => Stage.Phase != StagePhase.Playing);

    public void WaitForState<TState>(int guard = 0, double seconds = 10) =>
        Game.RunUntil(() => Guards[guard].CurrentBehaviorState is TState, seconds, $"guard {guard} in {typeof(TState).Name}");

    public void Dispose() => Game.Dispose();

    private void Steer(Vector3 push)
    {
        if (!_isSteering)
        {
            _isSteering = true;
            Game.Finger.Press(StickCentre);
        }

        Game.Finger.DragTo(StickCentre + (push.OnFloor() * StickReach));
    }

    private void Halt()
    {
        if (_isSteering)
        {
            _isSteering = false;
            Game.Finger.Release();
        }
    }
}
