using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Kit.Data;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using Newtonsoft.Json;

namespace HushPatrol.Tools.Monkey;

/// <summary>The rules that hold whatever a player does. Each check throws a <see cref="MonkeyFault"/>.</summary>
public sealed class Referee(MemoryFileStore files)
{
    // Far longer than the slow motion at the end of a fight.
    private const float LongestSlowMotion = 10;

    private static readonly ResourceType[] Currencies = [ResourceType.MONEY, ResourceType.GEMS, ResourceType.POLICE_TOKENS];

    private float _slowSeconds;
    private string? _standingAtQuit;
    private SavedStanding? _standingAtKill;
    private SavedStanding? _lastSaved;
    private Dictionary<string, byte[]> _lastFiles = [];

    private static IProgressModelContainer Models => Core.Instance.DataService.Models;

    public void CheckFrame(HeadlessGame game)
    {
        CheckLog(game);
        NoteSaves();
        if (!game.IsInStage)
        {
            return;
        }

        var wallet = Models.Resolve<ResourceModel>();
        Require(Array.TrueForAll(Currencies, currency => wallet.Get(currency) >= 0), "the wallet is negative");
        CheckTimeScale(game);
        if (_standingAtQuit is { } then)
        {
            var now = Standing(wallet, Models.Resolve<MissionProgressModel>());
            Require(now == then, $"quit with {then}, but came back with {now}");
            _standingAtQuit = null;
        }

        if (_standingAtKill is { } saved)
        {
            // What was owed when the last save was written is paid at the launch: the wallet may have grown, and a stage
            // that was won and not left is behind the player.
            var (now, place) = (Array.ConvertAll(Currencies, wallet.Get), Place(Models.Resolve<MissionProgressModel>()));
            Require(
                (place == saved.Place) != saved.IsWinOwed && now.Zip(saved.Wallet).All(pair => pair.First >= pair.Second),
                $"killed after saving {saved}, but came back with {string.Join('/', now)} at {place}");
            _standingAtKill = null;
        }
    }

    /// <summary>
    /// Ends the game as a crash would, with nothing saved at the end. The next launch must come back to the last save.
    /// </summary>
    public void Kill(HeadlessGame game)
    {
        // The game still quits in order, so that the next launch finds this thread free, but what it writes is undone.
        var disk = new Dictionary<string, byte[]>(files.Contents);
        files.IsFull = false;
        game.Dispose();
        files.Contents.Clear();
        foreach (var (path, bytes) in disk)
        {
            files.Contents[path] = bytes;
        }

        _lastFiles = disk;
        (_standingAtKill, _standingAtQuit, _slowSeconds) = (_lastSaved, null, 0);
    }

    /// <summary>Quits, and checks that the disk then holds all that the player had.</summary>
    public void Quit(HeadlessGame game)
    {
        files.IsFull = false;
        if (!game.IsInStage)
        {
            game.Application.Quit();
            CheckLog(game);
            return;
        }

        var (wallet, place) = (Models.Resolve<ResourceModel>(), Models.Resolve<MissionProgressModel>());
        ProgressModel[] models =
        [
            wallet, place, Models.Resolve<CharactersProgressModel>(), Models.Resolve<PremshopProgressModel>(),
            Models.Resolve<GameExtensionProgressModel>(), Models.Resolve<GameplayDevelopmentAnalyticsModel>(),
        ];
        var before = Array.ConvertAll(Currencies, wallet.Get);
        game.Application.Quit();
        CheckLog(game);

        // Loot in flight and an open chest are paid out by the quit, so the wallet may grow.
        Require(Currencies.Zip(before).All(pair => wallet.Get(pair.First) >= pair.Second), "quitting took from the wallet");
        foreach (var model in models)
        {
            var saved = JsonConvert.SerializeObject(new DataLoader(new DataTool(files)).Load(model.GetType()));
            var held = JsonConvert.SerializeObject(model);
            Require(saved == held, $"quit with {held}, but saved {saved}");
        }

        (_standingAtQuit, _slowSeconds) = (Standing(wallet, place), 0);
    }

    // What a crash leaves is what the disk holds, read as the next launch reads it: the journal of an unfinished pass over
    // the models' own files. The wallet in memory may already be ahead of it, by what was earned after the save in the
    // same frame; a crash may lose that, being at most one auto-save old. The log and the analytics say nothing of it.
    private void NoteSaves()
    {
        var changed = files.Contents.Keys.Union(_lastFiles.Keys).Any(path => path.StartsWith(DataTool.Path, StringComparison.Ordinal)
            && !ReferenceEquals(_lastFiles.GetValueOrDefault(path), files.Contents.GetValueOrDefault(path)));
        _lastFiles = new Dictionary<string, byte[]>(files.Contents);
        if (changed)
        {
            _lastSaved = OnDisk();
        }
    }

    private SavedStanding OnDisk()
    {
        // A copy, since a reader sets aside a file that it can't read.
        var loader = new DataLoader(new DataTool(files.Copy()));
        Type[] types = [typeof(ResourceModel), typeof(MissionProgressModel), typeof(RewardLedgerModel)];
        var journal = loader.ReadJournal(types);
        T Read<T>() where T : ProgressModel => (T)(journal.GetValueOrDefault(typeof(T).Name) ?? loader.Load(typeof(T)));

        var (wallet, place, ledger) = (Read<ResourceModel>(), Place(Read<MissionProgressModel>()), Read<RewardLedgerModel>());
        return new SavedStanding(Array.ConvertAll(Currencies, wallet.Get), place, ledger.WonStage == place);
    }

    private static string Place(MissionProgressModel place) =>
        $"{place.GetCurrentLocationIndex()}.{place.GetCurrentMissionConfigIndex()}.{place.GetCurrentSubMissionIndex()}";

    private static string Standing(ResourceModel wallet, MissionProgressModel place) =>
        $"{string.Join('/', Currencies.Select(wallet.Get))} at {place.GetCurrentLocationIndex()}."
        + $"{place.GetCurrentMissionConfigIndex()}.{place.GetCurrentSubMissionIndex()}";

    private static void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new MonkeyFault(fault);
        }
    }

    private static void CheckLog(HeadlessGame game)
    {
        game.Log.Errors.RemoveAll(static error => error.EndsWith(MemoryFileStore.FullMessage, StringComparison.Ordinal));
        if (game.Log.Errors.Count > 0)
        {
            throw new MonkeyFault(string.Join('\n', game.Log.TakeErrors().Distinct()));
        }
    }

    private void CheckTimeScale(HeadlessGame game)
    {
        var showsAdvert = game.Adverts.IsShowing;

        // An interstitial leaves time alone: it comes while the stage is held at its start.
        var isHeld = GameTime.Scale == 0
            || (ServiceLocator.PauseService.IsPaused && !ServiceLocator.AdsService.IsRewardedPending);
        Require(!showsAdvert || isHeld, "the game runs on behind an advert");
        _slowSeconds = showsAdvert || GameTime.Scale == 1 ? 0 : _slowSeconds + (1f / game.Options.FrameRate);
        Require(_slowSeconds < LongestSlowMotion, "the time scale was not put back to 1");
    }
}

/// <summary>What the disk held after a save: the wallet, the place, and whether the stage there was won.</summary>
internal sealed record SavedStanding(long[] Wallet, string Place, bool IsWinOwed)
{
    public override string ToString() => $"{string.Join('/', Wallet)} at {Place}{(IsWinOwed ? ", won" : "")}";
}
