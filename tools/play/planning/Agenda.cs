using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Doors;
using HushPatrol.Game.Missions.Items;
using HushPatrol.Game.Missions.Kinds;
using HushPatrol.Game.Missions.Traps;
using HushPatrol.Tools.Play.Errands;
using HushPatrol.Tools.Play.Perception;

namespace HushPatrol.Tools.Play.Planning;

/// <summary>Everything there is to do in a stage, and which of it comes next.</summary>
public sealed class Agenda
{
    /// <summary>How much cheaper another errand must be to take over from the one in hand.</summary>
    private const float Loyalty = 1;

    /// <summary>How long is spent, all told, on an errand that the stage can be won without.</summary>
    private const float GiveUpSeconds = 25;

    /// <summary>How long after a kill there may be something new on the floor.</summary>
    private const float DropSeconds = 1.2f;

    private readonly PlayerEntity _hero;
    private readonly Floor _floor;
    private readonly Lookout _lookout;
    private readonly Tactics _tactics;
    private readonly List<Errand> _errands;
    private readonly Dictionary<Hunt, Retreat> _hunts;
    private readonly Dictionary<Errand, float> _secondsSpent = [];
    private readonly Errand? _exit;
    private readonly Errand _lieLow;
    private readonly CostField _fromHero;
    private readonly CostField _toExit;
    private int _kills = -1;

    // Counted in the seconds that he has played, not in game time: a dialog that opens just after a kill (a chest's, say)
    // may let the game's clock run past the drop while he isn't looking, and the loot would never be noticed.
    private float _secondsPlayed;
    private float _lootDueBy;

    public Agenda(SubMissionInstance stage, PlayerEntity hero, Floor floor, Lookout lookout, Tactics tactics)
    {
        (_hero, _floor, _lookout, _tactics) = (hero, floor, lookout, tactics);
        (_fromHero, _toExit) = (new CostField(floor, lookout), new CostField(floor, lookout: null));
        var world = Application.Current.World;
        var listed = stage.Activity == MissionActivity.LEVEL ? [] : stage.Areas.SelectMany(area => area.AliveEnemies).ToList();
        _hunts = world.FindAll<EnemyEntity>()
            .Select(guard => new Hunt(guard, hero, lookout, listed.Contains(guard)))
            .ToDictionary(hunt => hunt, hunt => new Retreat(hunt));
        _errands =
        [
            .. _hunts.Keys,
            .. world.FindAll<LockedDoor>().Select(door => new OpenDoor(door, hero)),
            .. world.FindAll<SwitchStateButton>().Select(button => new PressSwitch(button)),
        ];
        _exit = stage is SubMissionLevelInstance { ExitTrigger: { } exit } ? new Leave(exit) : null;
        Current = _lieLow = new LieLow(hero);
    }

    public Errand Current { get; private set; }

    /// <summary>Falls with each blow landed and each errand done.</summary>
    public double WorkLeft => _errands.Sum(static errand => errand.WorkLeft);

    /// <summary>Whether the errand in hand has been overtaken by events.</summary>
    public bool IsStale => Current.IsDone
        || Current is Hunt { IsUnassailable: true }
        || (Current is not (Hunt { IsEngaged: true } or Retreat) && _hunts.Keys.Any(static hunt => hunt.IsEngaged));

    private float Speed => _hero.Movement.TopSpeed;

    private Vector2 Position => _hero.Transform.Position.OnFloor();

    /// <summary>To be called once every <see cref="Forecast.StepSeconds"/>.</summary>
    public void Pursue()
    {
        Current.Pursue(Position);
        _secondsPlayed += Forecast.StepSeconds;
        _secondsSpent[Current] = _secondsSpent.GetValueOrDefault(Current) + Forecast.StepSeconds;
    }

    public void Reconsider()
    {
        NoticeLoot();
        _fromHero.Spread(_floor.Footholds(Position), Speed);
        Current = Cheapest(_hunts.Keys.Where(hunt => hunt.IsEngaged))
            ?? Cheapest(_hunts.Where(pair => pair.Key.IsUnassailable && IsWorthMoreTime(pair.Key)).Select(pair => pair.Value))
            ?? (ChooseAtLeisure() is { } errand ? SwitchInTheWayOf(errand) ?? errand : _lieLow);
    }

    public string DescribeOutOfReach()
    {
        var undone = _errands.Append(_exit).OfType<Errand>().Where(errand => !errand.IsDone).ToList();
        return $"Out of reach: {List(undone.Where(errand => Approach(errand) is null))}. "
            + $"In reach but not possible: {List(undone.Where(errand => Approach(errand) is not null && !errand.IsPossible))}.";

        static string List(IEnumerable<Errand> errands) =>
            string.Join("; ", errands.Select(errand => errand.Description).DefaultIfEmpty("nothing"));
    }

    private Errand? ChooseAtLeisure()
    {
        var open = _errands.FindAll(errand => !errand.IsDone && errand.IsPossible);
        if (_exit is null || Approach(_exit) is null)
        {
            return Cheapest(open.Where(errand => errand.IsEssential || (IsWorthMoreTime(errand) && _tactics.LongestDetour > 0)))
                ?? Cheapest(open);
        }

        _toExit.Spread(_exit.Goals(_floor), Speed);
        var worthwhile = open.Where(IsWorthMoreTime)
            .Where(errand => errand.IsEssential || errand == Current || IsOnTheWay(errand));
        return Cheapest(worthwhile) ?? _exit;
    }

    private bool IsWorthMoreTime(Errand errand) => errand.IsEssential || _secondsSpent.GetValueOrDefault(errand) < GiveUpSeconds;

    /// <summary>Whether going there, and on to the exit, is not much further than going straight to the exit.</summary>
    private bool IsOnTheWay(Errand errand)
    {
        var straight = _floor.Footholds(Position).Select(spot => _toExit[spot]).DefaultIfEmpty().Min();
        var onward = _floor.Footholds(errand.Place).Select(spot => _toExit[spot]).DefaultIfEmpty().Min();
        return (Vector2.Distance(Position, errand.Place) / Speed) + onward - straight <= _tactics.LongestDetour;
    }

    /// <summary>
    /// The switch of the first danger that bars the way to the errand, if it can be reached without braving that.
    /// </summary>
    private PressSwitch? SwitchInTheWayOf(Errand errand) =>
        FirstBarrier(errand) is { } button
        && _errands.OfType<PressSwitch>().First(press => press.Button == button) is { IsDone: false } press
        && Approach(press) is not null
        && FirstBarrier(press) != button
            ? press
            : null;

    private SwitchStateButton? FirstBarrier(Errand errand) =>
        _fromHero.WayBackFrom(Approach(errand)!.Value)
            .Select(_lookout.SwitchOfDangerAt)
            .LastOrDefault(button => button is not null);

    private void NoticeLoot()
    {
        if (_hunts.Keys.Count(static hunt => hunt.IsDone) is var kills && kills != _kills)
        {
            (_kills, _lootDueBy) = (kills, _secondsPlayed + DropSeconds);
        }

        if (_secondsPlayed <= _lootDueBy)
        {
            var known = _errands.OfType<Collect>().Select(errand => errand.Item).ToList();
            var lying = Application.Current.World.FindAll<StageItem>().Where(item => item is KeyItem or ChestItem);
            _errands.AddRange(lying.Except(known).Select(item => new Collect(item)));
        }
    }

    private Errand? Cheapest(IEnumerable<Errand> errands) => errands
        .Select(errand => (Errand: errand, Spot: Approach(errand)))
        .Where(offer => offer.Spot is not null)
        .OrderBy(offer => _fromHero[offer.Spot!.Value] - (offer.Errand == Current ? Loyalty : 0))
        .FirstOrDefault().Errand;

    /// <summary>The cheapest spot from which the errand can be done; null if none can be reached.</summary>
    private int? Approach(Errand errand)
    {
        (int? Spot, float Cost) best = (null, float.PositiveInfinity);
        foreach (var spot in _floor.SpotsNear(errand.Place, errand.Radius))
        {
            best = _fromHero[spot] < best.Cost && errand.CanBeDoneFrom(_floor.PointOf(spot)) ? (spot, _fromHero[spot]) : best;
        }

        return best.Spot;
    }
}
