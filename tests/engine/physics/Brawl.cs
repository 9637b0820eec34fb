/*
 * Sets up a crowded yard and keeps it busy, as a load for checks on repeatability, bounds and
 * allocation. The constructor lays the floor, builds walls and rebuilds the navigation surface
 * before dropping anything, since FreeSpot looks for places on that map. Run then sends guards on
 * patrol, stirs things up every 30 frames and steps the yard once per frame. Spots and blasts are
 * drawn from Chance, so changing the order or number of draws changes the whole course of events.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Engine.Physics;

namespace HushPatrol.Tests.Engine.Physics;

/// <summary>
/// Everything at once in a walled yard: watchful guards on the move, bullets, a restless player and blasted bodies.
/// </summary>
public sealed class Brawl : IDisposable
{
    private readonly Yard _yard = new();
    private readonly List<NavigationAgent> _guards = [];
    private readonly List<Transform> _bullets = [];
    /// <summary>
    /// The first limb of each corpse and one crate for each, as targets for blasts.
    /// </summary>
    private readonly List<Rigidbody> _loose = [];
    /// <summary>
    /// Shared by all guards, like the buffer below, so the contents last only until the next guard
    /// looks.
    /// </summary>
    private readonly RayFan _cone = new(70, 150);
    private readonly Collider[] _seen = new Collider[10];
    private readonly LayerMask _walls;
    private readonly Steering _player;

    public Brawl(int guards = 12, int corpses = 6)
    {
        _walls = LayerMask.Named("ObstacleObject");
        Surface = _yard.Put("Floor", 0, 0).Get<NavigationSurface>();
        BuildWalls();
        Surface.Rebuild();
        _player = Drop("Player").Add<Steering>();
        _guards.AddRange(Enumerable.Range(0, guards).Select(_ => Drop("Guard").Get<NavigationAgent>()));
        for (var i = 0; i < corpses; i++)
        {
            var spot = FreeSpot();
            _loose.Add(_yard.PutCorpse(spot.X, spot.Z)[0]);
            _loose.Add(Drop("Crate").Get<Rigidbody>());
            Drop("Zone");
            _bullets.Add(Drop("Bullet").Add<Flight>(flight => flight.Velocity = new Vector3(0, 0, 40)).Transform);
        }

        // Nobody takes these logs, so over a long run they would keep growing and spoil the
        // allocation count.
        _yard.Application.World.FindAll<ContactLog>().ForEach(log => log.Destroy());
    }

    public NavigationSurface Surface { get; }

    /// <summary>
    /// Builds a new list on each call, in the order the world gives its bodies. A digest of it
    /// depends on that order too.
    /// </summary>
    public List<Vector3> Positions => [.. _yard.Application.World.FindAll<Rigidbody>().Select(body => body.Transform.Position)];

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            foreach (var guard in _guards)
            {
                Patrol(guard);
            }

            // Goes by the global frame count, so splitting a run into several calls does not shift
            // the beat.
            if (GameTime.Frame % 30 == 0)
            {
                Stir();
            }

            _yard.RunFrames();
        }
    }

    public void Dispose() => _yard.Dispose();

    private static Vector3 FreeSpot()
    {
        NavigationMap.Current.TryFindNearest(new Vector3(Chance.Range(-5f, 5f), 0, Chance.Range(-18f, 18f)), 5, out var spot);
        return spot;
    }

    private SceneObject Drop(string thing)
    {
        var spot = FreeSpot();
        return _yard.Put(thing, spot.X, spot.Z);
    }

    private void BuildWalls()
    {
        for (var z = -19.5f; z < 20; z++)
        {
            for (var x = -6.5f; x < 7; x++)
            {
                // Besides the border, every eighth row is a wall with a gap three wide on
                // alternating sides. In row 8 the factor is 4, so x below 3 is walled; in row 16
                // it is -4, so x above -3 is. Anyone crossing the yard has to zigzag.
                if (MathF.Abs(x) > 6 || MathF.Abs(z) > 19 || ((z + 19.5f) % 8 == 0 && x * ((z + 19.5f) % 16 - 4) < 12))
                {
                    _yard.PutWall(x, z).Transform.LocalScale = new Vector3(1, 3, 1);
                }
            }
        }
    }

    private void Patrol(NavigationAgent guard)
    {
        if (guard.RemainingDistance <= 0.1f)
        {
            guard.SetDestination(FreeSpot());
        }

        var eye = guard.Transform.Position + Vector3.UnitY;
        // The answers of these three queries are dropped; they only put the work of watching on
        // the scene while it moves.
        _cone.Cast(eye, guard.Transform.Rotation, 6, _walls);
        PhysicsQuery.OverlapSphere(eye, 6, _seen, LayerMask.All.Without(_walls));
        PhysicsQuery.Raycast(eye, _player.Transform.Position + Vector3.UnitY - eye, out _, 6, LayerMask.All);
    }

    private void Stir()
    {
        _player.Velocity = (FreeSpot() - _player.Transform.Position).Normalized() * 5;
        // With no corpses the list is empty and there is nothing to pick.
        if (_loose.Count > 0)
        {
            // The radius of 80 is greater than the yard's diagonal of about 42, so the blast
            // reaches the body from any spot.
            _loose[Chance.Range(0, _loose.Count)].AddExplosionImpulse(40, FreeSpot(), radius: 80, upwardsModifier: 0.2f);
        }

        foreach (var bullet in _bullets)
        {
            bullet.Position = FreeSpot() with { Y = 1, Z = -18 };
        }
    }
}
