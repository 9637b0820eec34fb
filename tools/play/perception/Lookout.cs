/*
 * Keeps the list of threats and adds up what they cost at a spot, now or some steps ahead. Look
 * comes once per forecast step: it refreshes the list, observes each threat and predicts the near
 * ones that may change. MapSteadyDanger should follow it, moving the unchanging ones into an array
 * with one entry per spot. DangerAt then reads that array and tests only the changing threats.
 * Weights are applied on reading, so the map outlasts a change of caution.
 */
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Actors.Projectiles;
using HushPatrol.Game.Actors.Stealth;
using HushPatrol.Game.Enemies.Cameras;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Lasers;
using HushPatrol.Game.Missions.Traps;
using HushPatrol.Tools.Play.Planning;

namespace HushPatrol.Tools.Play.Perception;

/// <summary>
/// Watches every threat of a stage, and prices standing on a spot at a moment to come, in seconds for each second.
/// </summary>
public sealed class Lookout
{
    /// <summary>Threats further than this beyond their range can't matter within one forecast.</summary>
    private const float Horizon = 10;

    /// <summary>Under fire, ending the fight matters more than who else may see it.</summary>
    private const float StealthUnderFire = 0.15f;

    private readonly Floor _floor;
    private readonly PlayerEntity _hero;
    private readonly Tactics _tactics;
    private readonly List<Threat> _threats;
    private readonly List<Threat> _changing = [];
    private readonly List<Bounds> _smoke;
    private readonly Collider[] _overlaps = new Collider[16];
    /// <summary>
    /// Worked out once for each spot in the constructor, so the clouds count as fixed from then on.
    /// </summary>
    private readonly bool[] _isInSmoke;

    // Dangers and their weights come in pairs: X for being noticed, Y for being hurt.
    private readonly Vector2[] _steadyDanger;
    private readonly HashSet<Threat> _mapped = [];
    private Vector2 _weights;

    public Lookout(Floor floor, PlayerEntity hero, Tactics tactics)
    {
        (_floor, _hero, _tactics) = (floor, hero, tactics);
        var world = Application.Current.World;
        // Guards and zone watchers are listed only if the tactics sneak; lasers, spikes and
        // switches are listed either way.
        _threats =
        [
            .. world.FindAll<EnemyEntity>().Where(_ => tactics.Sneaks).Select(guard => new GuardThreat(guard, hero)),
            .. world.FindAll<ZoneWatcher>().Where(_ => tactics.Sneaks).Select(watcher => new ZoneThreat(watcher)),
            .. world.FindAll<LaserEntity>().SelectMany(laser => laser.Beams.Select(beam => new BeamThreat(laser, beam))),
            .. world.FindAll<SpikeTrap>().Select(trap => new SpikeThreat(trap)),
            .. world.FindAll<SwitchStateButton>().Select(button => new SwitchThreat(button)),
        ];
        _smoke = [.. world.FindAll<SmokePlatform>().Select(cloud => cloud.SceneObject.Get<Collider>().Bounds)];
        _steadyDanger = new Vector2[floor.Count];
        _isInSmoke = [.. Enumerable.Range(0, floor.Count).Select(spot => IsInSmoke(floor.PointOf(spot)))];
    }

    /// <summary>
    /// A cloud counts as the circle that fits its narrower side: one of 4 by 6 hides points less
    /// than 2 from its centre.
    /// </summary>
    public bool IsInSmoke(Vector2 point) =>
        _smoke.Exists(cloud => Vector2.Distance(cloud.Center.OnFloor(), point) < MathF.Min(cloud.Size.X, cloud.Size.Z) / 2);

    /// <param name="caution">Scales every danger.</param>
    public void Look(float caution, bool isUnderFire)
    {
        // Under fire, a caution of 1 gives weights of (0.15, 1), while a caution of 0.1 stays at
        // (0.1, 0.1).
        _weights = new Vector2(isUnderFire ? MathF.Min(caution, StealthUnderFire) : caution, caution);
        _threats.RemoveAll(static threat => threat.IsGone);
        // Before the loop, so that a new shell has a first observation by the time it is
        // predicted.
        NoticeShells();
        _changing.Clear();
        foreach (var threat in _threats)
        {
            var pose = threat.Observe();
            // Done for distant threats too, as the forecast counts one entry per step and a gap
            // would distort the periods it finds.
            threat.Forecast.Observe(pose);
            // A mapped threat that stops being steady is added here while the map still holds it,
            // and so counts twice until MapSteadyDanger redraws.
            if (Vector2.Distance(pose.Position, _hero.Transform.Position.OnFloor()) < threat.Range + Horizon
                && !(threat.IsSteady && _mapped.Contains(threat)))
            {
                threat.Forecast.Predict(threat.FollowsRoutine);
                _changing.Add(threat);
            }
        }
    }

    /// <summary>Draws the map of what there is no use in waiting for, if that has changed.</summary>
    public void MapSteadyDanger()
    {
        var steady = _threats.FindAll(static threat => threat.IsSteady);
        if (_mapped.SetEquals(steady))
        {
            return;
        }

        _mapped.Clear();
        _mapped.UnionWith(steady);
        // Look adds a newly steady threat to the changing ones; now that the map carries it, it
        // must leave them.
        _changing.RemoveAll(_mapped.Contains);
        Array.Clear(_steadyDanger);
        // Distance from the hero plays no part here, so the map holds for the whole floor.
        foreach (var threat in steady)
        {
            foreach (var spot in _floor.SpotsNear(threat.Forecast[0].Position, threat.Range))
            {
                _steadyDanger[spot] += DangerFrom(threat, spot, _floor.PointOf(spot), step: 0);
            }
        }
    }

    public float SteadyDangerAt(int spot) => Vector2.Dot(_steadyDanger[spot], _weights);

    /// <summary>The switch that would take away a danger that now lies on the spot.</summary>
    public SwitchStateButton? SwitchOfDangerAt(int spot) =>
        _threats.Find(threat => threat.Switch is not null && threat.Covers(_floor.PointOf(spot), step: 0))?.Switch;

    public float DangerAt(int spot, int step)
    {
        var (danger, point) = (_steadyDanger[spot], _floor.PointOf(spot));
        foreach (var threat in _changing)
        {
            danger += DangerFrom(threat, spot, point, step);
        }

        // A spot covered by one exposing threat of cost 12 and one harmful one of 40 sums to (12,
        // 40); weights of (0.15, 1) make that 41.8.
        return Vector2.Dot(danger, _weights);
    }

    /// <summary>
    /// The spot looks up the smoke and the point serves the geometry, so both must name the same
    /// place.
    /// </summary>
    private Vector2 DangerFrom(Threat threat, int spot, Vector2 point, int step) =>
        !(_isInSmoke[spot] && threat.IsBlindInSmoke) && threat.Covers(point, step)
            ? threat.Cost * (threat.Hurts ? Vector2.UnitY : Vector2.UnitX)
            : Vector2.Zero;

    private void NoticeShells()
    {
        var layers = LayerMask.Of((int)LayerType.Default);
        var count = _tactics.Sneaks ? PhysicsQuery.OverlapSphere(_hero.Transform.Position, Horizon, _overlaps, layers) : 0;
        foreach (var collider in _overlaps.AsSpan(0, count))
        {
            // A shell turns up again in each Look while it flies near; adding it once keeps its
            // history in a single forecast.
            if (collider.SceneObject.Find<BlastProjectile>() is { } shell
                && !_threats.Exists(threat => threat is ShellThreat known && known.Shell == shell))
            {
                _threats.Add(new ShellThreat(shell));
            }
        }
    }
}
