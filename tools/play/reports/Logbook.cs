/*
 * Turns what can be seen of the game after a frame into one record per stage. Observe notices a
 * new mission handler and calls Begin, which closes the old record or, when the place is
 * unchanged, lets a retry add to it; Follow then compares the hero with the frame before. The
 * stage, hero, points and guards belong to the current attempt and are replaced by Begin, while
 * Current may span several attempts. Records move to the finished list when the place changes.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play.Menus;

namespace HushPatrol.Tools.Play.Reports;

/// <summary>Watches a game from frame to frame and keeps a record of each stage.</summary>
public sealed class Logbook
{
    private readonly List<StageRecord> _finished = [];
    private MissionHandler? _stage;
    private List<EnemyEntity> _guards = [];
    private PlayerEntity? _hero;
    private double _points;

    /// <summary>Raised once the next stage has loaded, when all loot has been paid.</summary>
    public event Action<StageRecord>? StageFinished;

    public IReadOnlyList<StageRecord> Finished => _finished;

    public StageRecord? Current { get; private set; }

    /// <summary>Whether the last location has been left for an earlier one.</summary>
    public bool HasComeRound => _finished is [.., var last] && Current?.Place.Location < last.Place.Location;

    public int Deaths => Played.Sum(static stage => stage.Deaths);

    /// <summary>
    /// A stage whose clock hasn't started yet is left out, so it doesn't count towards the totals.
    /// </summary>
    private IEnumerable<StageRecord> Played => Current is { Seconds: > 0 } ? _finished.Append(Current) : _finished;

    public void Observe(float seconds)
    {
        // The pattern matches null too, so leaving a stage for no stage at all also counts as a
        // change.
        if (LocalContext.Instance?.Get<MissionHandler>() is var stage && stage != _stage)
        {
            Begin(stage);
        }

        _hero ??= _stage?.PlayerInstaller.Player;
        // A dead hero is followed for one more frame, while points from the frame before remain.
        // Follow then sets them to 0, which shuts this condition, so one death is counted once.
        if (Current is { } record && _hero is { } hero && (hero.IsAlive || _points > 0))
        {
            Follow(record, hero);
            var isSteered = _stage!.Phase == StagePhase.Playing && !hero.Movement.IsControlDispatched;
            record.Seconds += isSteered && !Core.Instance.DialogService.HasActiveDialog ? seconds : 0;
        }
    }

    public IEnumerable<string> TotalsByLocation() =>
        from record in Played
        group record by (Index: record.Place.Location, Name: record.Location) into stages
        select $"location {stages.Key.Index} {stages.Key.Name,-17} stages={stages.Count()} "
            + $"time={stages.Sum(stage => stage.Seconds):F0} lost={stages.Sum(stage => stage.HealthLost)} "
            + $"deaths={stages.Sum(stage => stage.Deaths)}";

    private static string DescribeWallet()
    {
        var wallet = ServiceLocator.ResourcesService;
        return $"money={wallet.GetResourceAmount(ResourceType.MONEY)} gems={wallet.GetResourceAmount(ResourceType.GEMS)} "
            + $"tokens={wallet.GetResourceAmount(ResourceType.POLICE_TOKENS)} characters={Career.Unlocked.Count()}";
    }

    private static string DescribeHero()
    {
        var characters = ServiceLocator.ProgressServices.CharacterProgressService;
        var character = characters.GetCurrentCharacterType();
        return $"{character}:{characters.GetCharacterCurrentLevel(character)}";
    }

    private void Begin(MissionHandler? stage)
    {
        var now = ServiceLocator.ProgressServices.MissionProgressService.ActualMissionData;
        var place =
            new RoadmapPlace(now.CurrentLocationData.Index, now.CurrentMissionConfig.Index, now.CurrentSubMissionData.Index);
        // On a retry the place is the same, so Current stays and its time, losses and deaths go on
        // adding up.
        var previous = Current;
        if (place != previous?.Place)
        {
            Current = new StageRecord(place, now.CurrentLocationData.LocationType, now.CurrentSubMissionData.ScenePath);
            // The hero here is still the one of the attempt that just ended, so the result has to
            // be read before he is cleared below.
            if (previous is not null)
            {
                (previous.Result, previous.Wallet) = (_hero is { IsAlive: false } ? "lost" : "won", DescribeWallet());
                _finished.Add(previous);
                // Handlers already see the next stage in Current, and the finished record in the
                // list.
                StageFinished?.Invoke(previous);
            }
        }

        (_stage, _hero, _points) = (stage, null, 0);
        // Taken once per attempt, so guards who die stay in the total, and any who appear later
        // aren't counted.
        _guards = Application.Current.World.FindAll<EnemyEntity>();
    }

    private void Follow(StageRecord record, PlayerEntity hero)
    {
        var points = hero.IsAlive ? hero.Health.Health.CurrentHealth + hero.Health.Armor.CurrentArmor : 0;
        if (_stage!.Phase > StagePhase.AtStartGate)
        {
            // Healing gives a negative difference and counts as 0. Going from 80 points to 50 adds
            // 30, and dying from 50 adds 50, as a dead hero has 0 points. Begin's 0 keeps the
            // first frame from counting as a loss.
            record.HealthLost += Math.Max(0, Math.Round(_points - points));
        }

        if (_stage.Phase == StagePhase.Playing && hero.Weapons.WeaponEntity is { } weapon)
        {
            record.Weapon = weapon.WeaponStats.WeaponName;
        }

        // Described anew until the clock starts, so a change of character or level before that
        // still gets in; after that it stays fixed.
        record.Hero = record.Hero == "" || record.Seconds == 0 ? DescribeHero() : record.Hero;
        record.Deaths += hero.IsAlive ? 0 : 1;
        record.Guards = (_guards.Count(static guard => !guard.IsAlive), _guards.Count);
        _points = points;
    }
}
