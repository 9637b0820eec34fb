using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play;
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>
/// Each location as the autoplayer plays it, HUD and all. A stage is played twice from the same seed: unseen, to find its best
/// moment, and then up to that moment.
/// </summary>
public sealed class PlayedShots : IShotSource
{
    private const int MostFrames = 1800;

    private static readonly (string Name, RoadmapPlace Place, WeaponName Weapon)[] Stages =
    [
        ("academy", new RoadmapPlace(0, 0, 2), WeaponName.SIMPLE_PISTOL),
        ("streets", new RoadmapPlace(1, 0, 1), WeaponName.UZI),
        ("docks", new RoadmapPlace(2, 1, 1), WeaponName.AK_47),
        ("laboratory", new RoadmapPlace(4, 0, 1), WeaponName.XFM_100),
        ("temple", new RoadmapPlace(5, 0, 1), WeaponName.UZI),
        ("mansion", new RoadmapPlace(6, 0, 1), WeaponName.AK_47),
    ];

    public IEnumerable<Shot> List(ShotRequest request)
    {
        foreach (var (name, place, weapon) in Stages)
        {
            var options = new PlayOptions { Place = place, Weapon = weapon, Level = place.Location + 1 };
            yield return new Shot($"played/{name}-calm", studio => Take(studio, options, Suspense));
            yield return new Shot($"played/{name}-fight", studio => Take(studio, options with { Style = PlayStyle.Rush }, Uproar));
        }
    }

    private static bool IsInView(Vector3 fromHero) => fromHero is { X: > -4 and < 4, Z: > -3 and < 8 };

    private static int Suspense(List<EnemyEntity> guards) =>
        guards.TrueForAll(guard => guard.IsAlive && guard.IsDefaultBehaviorActive) ? guards.Count : 0;

    private static int Uproar(List<EnemyEntity> guards) => guards.Sum(guard => guard switch
    {
        { IsAlive: false } => 1,
        { IsAttackBehaviorActive: true } => 6,
        _ => 2,
    });

    private static SKBitmap Take(Studio studio, PlayOptions options, Func<List<EnemyEntity>, int> interest)
    {
        List<int> scores;
        using (var rehearsal = options.Launch(studio.HostOptions))
        {
            scores = [.. Frames(rehearsal, options.Style).Take(MostFrames).Select(interest)];
        }

        using var game = options.Launch(studio.HostOptions);
        _ = Frames(game, options.Style).ElementAt(MiddleOfBestRun(scores));
        return studio.Capture(game);
    }

    private static int MiddleOfBestRun(List<int> scores)
    {
        var best = scores.Max();
        var start = scores.IndexOf(best);
        return start + (scores.Skip(start).TakeWhile(score => score == best).Count() / 2);
    }

    /// <summary>Plays one life in one stage, giving the guards in view after each frame.</summary>
    private static IEnumerable<List<EnemyEntity>> Frames(HeadlessGame game, PlayStyle style)
    {
        var player = new Autoplayer(game, style);
        bool StepIsInPlay()
        {
            player.Step();
            game.RunFrames();
            return LocalContext.Instance?.Get<MissionHandler>() is { Phase: StagePhase.Playing };
        }

        while (!StepIsInPlay())
        {
            if (player.Stall is { } stall)
            {
                throw new InvalidOperationException(stall);
            }
        }

        var guards = game.Application.World.FindAll<EnemyEntity>();
        var places = new Dictionary<EnemyEntity, Vector3>();
        while (StepIsInPlay() && PlayerInstaller.LivePlayer is { } hero)
        {
            foreach (var guard in guards.Where(guard => guard.IsAlive))
            {
                places[guard] = guard.Transform.Position;
            }

            yield return [.. places.Keys.Where(guard => IsInView(places[guard] - hero.Transform.Position))];
        }
    }
}
