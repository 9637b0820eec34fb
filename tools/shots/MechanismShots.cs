/*
 * Photographs one showroom scene before and after its mechanisms are triggered, and supplies the
 * keypad dialogs as interface states. EnterShowroom loads the scene and starts play; after that
 * the hero is moved by setting his position, through Stand for coordinates and Touch for a named
 * object. List gives finished shots that own their game, while States is gathered by
 * InterfaceState.All, whose Visit launches and ends the game.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Missions.Doors;
using HushPatrol.Game.Missions.Lasers;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Game.Missions.Traps;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>The showroom's rooms before and after the hero has set things off, and the keypad.</summary>
public sealed class MechanismShots : IShotSource
{
    private const string Showroom = "Mechanisms/Showroom";
    /// <summary>
    /// The keypad states assume that this opens the door: its first two digits, 48, leave the entry
    /// unfinished, and 1111 has to differ from it.
    /// </summary>
    private const string Code = "4872";

    public static IEnumerable<InterfaceState> States =>
    [
        Keypad("typing", Code[..2], seconds: 0.3),
        Keypad("wrong", "1111", seconds: 0.3),
        Keypad("right", Code, seconds: 0.7),
    ];

    public IEnumerable<Shot> List(ShotRequest request) =>
    [
        Of("showroom/traps-waiting", game =>
        {
            Stand(game, 0, 8, seconds: 1);
            // Stops shortly before the spikes strike. The window is only 0.05 seconds wide, so
            // game steps longer than that could pass over it.
            game.RunUntil(() => game.Get<SpikeTrap>() is { SecondsUntilStrike: > 0.3f and < 0.35f });
        }),
        Of("showroom/traps-sprung", game =>
        {
            Touch(game, "PuddleSwitch");
            // The coil is touched only once the spikes are out, so that both are caught in one
            // picture.
            game.RunUntil(() => game.Get<SpikeTrap>().Phase == SpikePhase.Shown);
            Touch(game, "Coil");
            Stand(game, 0, 7, seconds: 0.4);
        }),
        Of("showroom/lasers-on", game => Stand(game, 0, 16.5f, seconds: 1)),
        Of("showroom/lasers-off-doors-open", game =>
        {
            Touch(game, "LaserSwitch");
            game.Application.World.FindAll<LockedDoor>().ForEach(static door => door.OpenDoor());
            Stand(game, -1, 16.5f, seconds: 1);
            // The cyclical laser switches by itself, so the game runs on to the last 0.2 seconds
            // of an off period.
            game.RunUntil(() => game.Get<CyclicalLaser>() is { IsOn: false, SecondsUntilChange: < 0.2f });
        }),
        Of("showroom/watchers-searching", game => Stand(game, -1, 22.5f, seconds: 1.5)),
        Of("showroom/watchers-alarmed", game =>
        {
            Stand(game, -1, 22.5f, seconds: 1);
            Touch(game, "Camera/Zone", seconds: 0.4);
        }),
        Of("showroom/watchers-firing", game => Touch(game, "Turret/Zone", seconds: 0.8)),
        Of("showroom/watchers-off", game => Touch(game, "WatchSwitch", seconds: 1)),
    ];

    private static InterfaceState Keypad(string state, string digits, double seconds) =>
        new($"dialogs/keypad-{state}", EnterShowroom, game =>
        {
            var door = game.Get<LockedByCodeDoor>().Transform.Position;
            // Standing 0.6 in front of the door is what brings up the dialog; no time is run here
            // because the next line does the waiting.
            Stand(game, door.X, door.Z - 0.6f, seconds: 0);
            game.WaitForDialog<CodeDoorDialog>();
            game.TypeCode(digits);
            game.Run(seconds);
        });

    private static Shot Of(string name, Action<HeadlessGame> play) => new(name, studio =>
    {
        using var game = EnterShowroom(studio.HostOptions);
        play(game);
        return studio.Capture(game);
    });

    private static HeadlessGame EnterShowroom(HeadlessOptions options)
    {
        var game = HeadlessGame.WithServicesOnly(options);
        SceneLoader.Current.Load(Showroom);
        // The handler may not exist yet just after loading, hence Find with a null check here and
        // Get further down.
        game.RunUntil(() => game.Find<MissionHandler>()?.Phase == StagePhase.AtStartGate);
        // Has to wait for the start gate, and the hero is moved only after the phase has become
        // Playing.
        ServiceLocator.CanvasesHolder.MainCanvasController.StartGame();
        game.RunUntil(() => game.Get<MissionHandler>().Phase == StagePhase.Playing);
        return game;
    }

    private static void Touch(HeadlessGame game, string path, double seconds = 0.1)
    {
        // Walks down one name at a time: "Camera/Zone" looks for Placed under the mission, Camera
        // under that, then Zone. A misspelt name yields null and makes the shot fail.
        var place = $"Placed/{path}".Split('/')
            .Aggregate(game.Get<MissionHandler>().Transform, static (parent, name) => parent.FindDescendant(name)!).Position;
        Stand(game, place.X, place.Z - 0.5f, seconds);
    }

    private static void Stand(HeadlessGame game, float x, float z, double seconds)
    {
        // Puts him there at once, at height 0, without walking, so nothing in between is touched.
        // Needs a living hero.
        PlayerInstaller.LivePlayer!.Transform.Position = new Vector3(x, 0, z);
        game.Run(seconds);
    }
}
