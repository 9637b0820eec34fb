/*
 * Finds a telling frame in each stage by scoring a whole rehearsal, then replays the stage up to
 * that frame and captures it. Frames drives the autoplayer and yields a Moment per frame, Suspense
 * or Uproar turns each into a score, and MiddleOfBestRun picks the index. This works only while
 * both runs unfold alike, so anything that makes play differ between them shifts the picture.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Actors.Projectiles;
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
    /// <summary>
    /// Limits the rehearsal, which otherwise lasts until the stage or the hero's life ends.
    /// </summary>
    private const int MostFrames = 1800;

    // A hero who has just been hit flashes white.
    private const int FlashFrames = 9;

    private static readonly (string Name, RoadmapPlace Place, WeaponName Weapon)[] Stages =
    [
        ("academy", new RoadmapPlace(0, 0, 1), WeaponName.BATON),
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
            // Level follows the location: the docks, at location 2, are played at level 3.
            var options = new PlayOptions { Place = place, Weapon = weapon, Level = place.Location + 1 };
            yield return new Shot($"played/{name}-calm", studio => Take(studio, options, Suspense));
            yield return new Shot(
                $"played/{name}-fight", studio => Take(studio, options with { Style = PlayStyle.Rush }, Uproar));
        }
    }

    /// <summary>
    /// Measured from the hero, with the limits excluded: 4 to either side, 3 towards negative Z and
    /// 8 towards positive Z.
    /// </summary>
    private static bool IsInView(Vector3 fromHero) => fromHero is { X: > -4 and < 4, Z: > -3 and < 8 };

    /// <summary>
    /// Scores the number of guards in view, but 0 as soon as one of them is dead or has left its
    /// default behaviour. With no guards the count itself gives 0.
    /// </summary>
    private static int Suspense(Moment moment) =>
        moment.Guards.TrueForAll(guard => guard.IsAlive && guard.IsDefaultBehaviorActive) ? moment.Guards.Count : 0;

    /// <summary>
    /// Shots count up to two, so that guards weigh more. Three shots, one attacking guard and one
    /// dead one give 2 * 3 + 6 + 1 = 13.
    /// </summary>
    private static int Uproar(Moment moment) =>
        moment.IsHeroFlashing ? 0 : Math.Min(moment.Shots, 2) * 3 + moment.Guards.Sum(Uproar);

    private static int Uproar(EnemyEntity guard) => guard switch
    {
        { IsAlive: false } => 1,
        { IsAttackBehaviorActive: true } => 6,
        _ => 2,
    };

    private static SKBitmap Take(Studio studio, PlayOptions options, Func<Moment, int> interest)
    {
        List<int> scores;
        // The rehearsal is disposed before the second game is launched, as the game's services are
        // reached through statics.
        using (var rehearsal = options.Launch(studio.HostOptions))
        {
            scores = [.. Frames(rehearsal, options.Style).Take(MostFrames).Select(interest)];
        }

        using var game = options.Launch(studio.HostOptions);
        // Pulling the lazy sequence up to this index is what plays the game; it stops right after
        // that frame, ready for the capture.
        _ = Frames(game, options.Style).ElementAt(MiddleOfBestRun(scores));
        return studio.Capture(game);
    }

    /// <summary>
    /// For scores 0, 4, 4, 4, 2 the best run starts at 1 and is 3 long, giving 1 + 3 / 2 = 2. Only
    /// the first run with the best score counts. An empty list throws, which fails the shot.
    /// </summary>
    private static int MiddleOfBestRun(List<int> scores)
    {
        var best = scores.Max();
        var start = scores.IndexOf(best);
        return start + (scores.Skip(start).TakeWhile(score => score == best).Count() / 2);
    }

    /// <summary>Plays one life in one stage, giving what is in view after each frame.</summary>
    private static IEnumerable<Moment> Frames(HeadlessGame game, PlayStyle style)
    {
        var player = new Autoplayer(game, style);
        bool StepIsInPlay()
        {
            player.Step();
            game.RunFrames();
            return LocalContext.Instance?.Get<MissionHandler>() is { Phase: StagePhase.Playing };
        }

        // Steps through whatever precedes play; a stall reported by the autoplayer ends the wait
        // with an exception instead of looping forever.
        while (!StepIsInPlay())
        {
            if (player.Stall is { } stall)
            {
                throw new InvalidOperationException(stall);
            }
        }

        var guards = game.Application.World.FindAll<EnemyEntity>();
        var places = new Dictionary<EnemyEntity, Vector3>();
        var (health, sinceHit) = (0d, 0);
        while (StepIsInPlay() && PlayerInstaller.LivePlayer is { } hero)
        {
            // Only living guards are updated, so a dead one keeps its last position and still
            // counts as in view there.
            foreach (var guard in guards.Where(guard => guard.IsAlive))
            {
                places[guard] = guard.Transform.Position;
            }

            // Zero on the frame where health drops, so that frame and the next eight count as
            // flashing. The first eight frames of play do too, because the counter starts from 0.
            sinceHit = hero.Health.Health.CurrentHealth < health ? 0 : sinceHit + 1;
            health = hero.Health.Health.CurrentHealth;
            var centre = hero.Transform.Position;
            yield return new Moment(
                [.. places.Keys.Where(guard => IsInView(places[guard] - centre))],
                game.Application.World.FindAll<BaseProjectile>().Count(shot => IsInView(shot.Transform.Position - centre)),
                sinceHit < FlashFrames);
        }
    }

    private sealed record Moment(List<EnemyEntity> Guards, int Shots, bool IsHeroFlashing);
}
