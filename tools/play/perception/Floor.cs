using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Destruction;
using HushPatrol.Game.Actors.Projectiles;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Tools.Play.Perception;

/// <summary>
/// Where the hero fits, as a lattice of numbered spots. It asks the colliders, so it knows of doors and loose props.
/// </summary>
public sealed class Floor
{
    public const float Spacing = 0.5f;
    public const float HeroRadius = 0.35f;

    // A spot where he would just touch something is still open.
    private const float ProbeRadius = HeroRadius - 0.02f;
    private const float ProbeHeight = 0.55f;
    private const float SurveyRadius = 8;
    private const float BreakingSeconds = 1;
    private const float SnagSeconds = 2;

    private static readonly LayerMask Solids = LayerMask.Named("Default", "ObstacleObject", "DestructibleObject", "GameplayItem");

    private readonly Collider[] _overlaps = new Collider[12];
    private readonly Vector2 _origin;
    private readonly int _width;
    private readonly int _depth;
    private readonly float[] _tolls;
    private readonly float[] _snags;

    public Floor()
    {
        var ground = Application.Current.World.FindAll<Collider>()
            .Where(collider => collider.SceneObject.Layer == (int)LayerType.Ground)
            .Select(collider => collider.Bounds)
            .Aggregate((all, next) => all.Including(next));
        _origin = Vector2.Round(ground.Min.OnFloor() / Spacing) * Spacing;
        _width = (int)(ground.Size.X / Spacing) + 1;
        _depth = (int)(ground.Size.Z / Spacing) + 1;
        (_tolls, _snags) = (new float[Count], new float[Count]);
        Array.Fill(_tolls, float.PositiveInfinity);
        Probe(SpotsNear(ground.Center.OnFloor(), ground.Size.Length()));
        int[] steps = [-1, 0, 1];
        Moves = [.. from z in steps from x in steps where (x, z) != (0, 0) select new Move(x, z * _width)];
    }

    public int Count => _width * _depth;

    /// <summary>The eight ways from a spot to its neighbours.</summary>
    public Move[] Moves { get; }

    public Vector2 PointOf(int spot) => _origin + (new Vector2(spot % _width, spot / _width) * Spacing);

    public bool IsOpen(int spot) => float.IsFinite(_tolls[spot]);

    public bool Allows(int spot, in Move move) =>
        IsOpen(spot + move.Offset) && IsOpen(spot + move.Across) && IsOpen(spot + move.Along);

    /// <summary>The seconds that entering the spot costs on top of the walk.</summary>
    public float TollAt(int spot) => _tolls[spot] + _snags[spot];

    /// <summary>The hero has been stuck on the way to this spot.</summary>
    public void Shun(int spot) => _snags[spot] += SnagSeconds;

    /// <summary>Looks again at what the hero may have changed.</summary>
    public void Survey(Vector2 around) => Probe(SpotsNear(around, SurveyRadius));

    /// <summary>Open or not; never one on the lattice's rim, so each has eight neighbours.</summary>
    public IEnumerable<int> SpotsNear(Vector2 point, float radius)
    {
        var (low, high) = ((point - _origin - new Vector2(radius)) / Spacing, (point - _origin + new Vector2(radius)) / Spacing);
        for (var z = Math.Max(1, (int)low.Y); z <= Math.Min(_depth - 2, high.Y); z++)
        {
            for (var x = Math.Max(1, (int)low.X); x <= Math.Min(_width - 2, high.X); x++)
            {
                if (Vector2.DistanceSquared(_origin + (new Vector2(x, z) * Spacing), point) <= radius * radius)
                {
                    yield return (z * _width) + x;
                }
            }
        }
    }

    /// <summary>The open spots that someone standing at the point can step straight on to.</summary>
    public IEnumerable<int> Footholds(Vector2 point) =>
        SpotsNear(point, Spacing * 1.2f).Where(IsOpen).ToList() is { Count: > 0 } near
            ? near
            : SpotsNear(point, Spacing * 3).Where(IsOpen).OrderBy(spot => Vector2.Distance(PointOf(spot), point)).Take(1);

    private void Probe(IEnumerable<int> spots)
    {
        foreach (var spot in spots)
        {
            var count = PhysicsQuery.OverlapSphere(PointOf(spot).AtHeight(ProbeHeight), ProbeRadius, _overlaps, Solids);
            _tolls[spot] = 0;
            foreach (var collider in _overlaps.AsSpan(0, count))
            {
                _tolls[spot] += TollOf(collider);
            }
        }
    }

    private static float TollOf(Collider collider) =>
        collider.IsTrigger || collider.SceneObject.Find<BaseProjectile>() is not null ? 0
        : collider.SceneObject.Find<DestructibleObject>()?.BreaksAtTouchOf(TagType.PLAYER) is true ? BreakingSeconds
        : collider.SceneObject.Find<ExplodingObject>() is not null ? BreakingSeconds
        : float.PositiveInfinity;
}

/// <summary>A step to a neighbouring spot, as the two differences between spot numbers that it is made of.</summary>
public readonly record struct Move(int Across, int Along)
{
    public int Offset { get; } = Across + Along;

    public float Length { get; } = Floor.Spacing * (Across == 0 || Along == 0 ? 1 : MathF.Sqrt(2));
}
