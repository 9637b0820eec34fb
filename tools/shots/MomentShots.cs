using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Tools.Headless;
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>
/// Brief moments of play as strips of frames under <c>strips/moments/</c>, seen as the player sees them: the hero's fall
/// before the defeat dialog, a key's flight to him, the slow motion after a target's last kill, and a chest opening.
/// </summary>
public sealed class MomentShots : IShotSource
{
    private static readonly RoadmapPlace Street = new(1, 1, 1);
    private static readonly RoadmapPlace Station = new(3);
    private static readonly RoadmapPlace StreetsTarget = new(1, 0, 3);

    public IEnumerable<Shot> List(ShotRequest request) =>
    [
        new("strips/moments/defeat", studio => Film(studio, Street, game =>
            PlayerInstaller.LivePlayer!.MakeDamage(9999, DamageSender.ENEMY), [0.1, 0.4, 0.8, 1.2, 1.5, 2], close: false)),
        new("strips/moments/key-flight", studio => Film(studio, Street, game =>
        {
            var hero = PlayerInstaller.LivePlayer!.Transform.Position;
            game.Instantiate("Items/Key").Transform.Position = hero + new Vector3(0.2f, 0, 0.85f);
        }, [0.02, 0.12, 0.22, 0.32, 0.42, 0.55, 0.7], close: true)),
        new("strips/moments/last-kill", studio => Film(studio, StreetsTarget, game =>
        {
            game.Run(3);
            var guards = Application.Current.World.FindAll<EnemyEntity>();
            guards.Where(guard => guard is not OperationedPatrolEnemy).ToList().ForEach(guard => guard.Kill());
            game.Run(1);
            guards.OfType<OperationedPatrolEnemy>().ToList().ForEach(target => target.Kill());
        }, [0.05, 0.3, 0.6, 0.9, 1.2, 1.5, 1.8], close: false)),
        new("strips/moments/chest-opening", studio => Film(studio, Station, game =>
        {
            ServiceLocator.ChestOpener.Open(new OpenChestDialogArgs { ChestType = ChestType.GOLD });
            game.TapChestButton("Open");
        }, [0.1, 0.3, 0.5, 0.8, 1.2, 1.8, 2.6], close: false)),
    ];

    /// <param name="times">Seconds after the moment starts.</param>
    /// <param name="close">Only the square round the hero, whom the camera keeps a little below the middle.</param>
    private static SKBitmap Film(Studio studio, RoadmapPlace place, Action<HeadlessGame> start, double[] times, bool close)
    {
        using var game = HeadlessGame.LaunchAt(place, studio.HostOptions).StartStage();
        game.Run(1.5);

        start(game);
        var (frames, elapsed) = (new List<(string, SKBitmap)>(), 0.0);
        foreach (var time in times)
        {
            game.Run(time - elapsed);
            elapsed = time;
            var frame = studio.Capture(game);
            frames.Add(($"{time:0.00} s", close ? AroundTheHero(frame) : frame));
        }

        return ContactSheet.Compose(frames);
    }

    private static SKBitmap AroundTheHero(SKBitmap frame)
    {
        var side = frame.Width / 2;
        var (left, top) = ((frame.Width - side) / 2, (frame.Height * 54 / 100) - (side / 2));
        using var square = new SKBitmap();
        frame.ExtractSubset(square, new SKRectI(left, top, left + side, top + side));
        var copy = square.Copy();
        frame.Dispose();
        return copy;
    }
}
