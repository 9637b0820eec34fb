/*
 * Checks the analytics file line by line, together with the sessions and counters kept beside it.
 * Tests fire signals, play adverts or let an automatic player finish a mission, then compare the
 * stored lines with expected ones built by a small helper. The lines are read from the file store
 * in the game's options, so they can still be read after the game is disposed of. That matters
 * because some events stay in memory until a progress event or the quit writes them out.
 */
using System.Text;
using System.Text.Json.Nodes;
using HushPatrol.Desktop.Ads;
using HushPatrol.Desktop.Analytics;
using HushPatrol.Engine.Storage;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Meta.Ads;
using HushPatrol.Game.Meta.Analytics;
using HushPatrol.Kit.Hosting;
using HushPatrol.Kit.Signals;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play;

namespace HushPatrol.Tests.Game.Meta.Analytics;

public sealed class AnalyticsTests
{
    private static ISignalBusService Signals => Core.Instance.SignalBusService;

    [Fact]
    public void ProgressIsWrittenAtOnceAndTheRestWaitsForAFlushOrTheQuit()
    {
        var options = new HeadlessOptions();
        options.Files.PrepareSave(new RoadmapPlace(1, 1, 3).ToModel());
        using var game = HeadlessGame.WithServicesOnly(options);
        var statistics = Core.Instance.DataService.Models.Resolve<GameplayDevelopmentAnalyticsModel>();
        // The key is made of the digits of the saved place: location 1, mission 1, stage 3. Two
        // attempts and one rebirth come out below as 'stage_count':2 and 'continue':1.
        statistics.AddStageAttempts("113");
        statistics.AddStageAttempts("113");
        statistics.AddStageRebirth("113");
        // The reported time is cut to whole seconds, so 125.9 becomes 125. A finish by rebirth
        // reports 0 instead.
        var played = TimeSpan.FromSeconds(125.9).Ticks;

        Signals.Fire(new ItemBought("Silent Pistol"));
        // A purchase is not progress, so it waits in memory and nothing has been written yet.
        Assert.Empty(Lines(game));
        Signals.Fire(new StageStarted(3, MissionActivity.BOSS));
        Signals.Fire(new StageFinish(3, "rebirth", played, MissionActivity.BOSS));
        Signals.Fire(new StageFinish(3, "win", played, MissionActivity.BOSS));
        Signals.Fire(new SkinUpgraded(CharacterType.AGENT_69, 4));
        // The first stage event wrote the waiting purchase ahead of itself, which keeps the order.
        // That makes four lines; the skin upgrade is still waiting.
        Assert.Equal(4, Lines(game).Length);
        // The counter in the preferences goes up at once, even though the event's line has not
        // been written.
        Assert.Equal(1, Preferences.Current.GetInt("Analytics.METRICS_SEND_KEY_skin_upgrade"));
        game.Dispose();

        Assert.Equal(
        [
            Line("item_bought", "'item_name':'silent pistol'"),
            Line("stage_start", "'stage_number':3,'stage_type':'boss','stage_count':2"),
            Line("stage_finish", "'stage_number':3,'stage_type':'boss','result':'rebirth','time':0,'continue':1"),
            Line("stage_finish", "'stage_number':3,'stage_type':'boss','result':'win','time':125,'continue':1"),
            Line("skin_upgrade", "'skin_name':'AGENT_69','skin_level':4"),
        ], Lines(game));
    }

    [Fact]
    public void AWholeMissionIsReportedInOrder()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(1));
        var player = new Autoplayer(game, PlayStyle.Careful);
        while (!ServiceLocator.ProgressServices.MissionProgressService.IsMissionCompleted(0))
        {
            // Stops a run that is stuck or has passed 900 s on the game's clock, and says what the
            // player was doing.
            Assert.True(player.Stall is null && game.Options.Clock.Seconds < 900, player.Stall ?? player.Activity);
            player.Step();
            game.RunFrames();
        }

        // Adverts and purchases are the player's own choice, and a death repeats a stage's start.
        var progress = Lines(game)
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => $"{line["event"]} {line["parameters"]![0]} {line["parameters"]!["result"]}".Trim())
            .Where(line => line.Split('_')[0] is "location" or "mission" or "stage" && !line.EndsWith("rebirth"))
            .Distinct();
        // Each line has been reduced to its event, its first parameter and its result if it has
        // one, so stage 2 gives "stage_start 2" and "stage_finish 2 win".
        Assert.Equal(
        [
            "location_start 1", "mission_start 0",
            .. Enumerable.Range(0, 4).SelectMany(stage => new[] { $"stage_start {stage}", $"stage_finish {stage} win" }),
            "mission_finish 0",
        ], progress);
    }

    /// <summary>
    /// Pressing nothing lets the video run to its end; the other two cases press a button on it
    /// after one second.
    /// </summary>
    [Theory]
    [InlineData(null, "watched")]
    [InlineData("Close", "canceled")]
    [InlineData("Advert", "clicked")]
    public void AVideoHasOneOutcome(string? pressed, string outcome)
    {
        using var game = HeadlessGame.WithServicesOnly();
        ServiceLocator.AdsService.PlayRewarded(AdsPlaceType.level_rebirth, null);
        game.Run(1);
        if (pressed is not null)
        {
            game.Finger.Tap(game.Get<HouseAdView>().ButtonNamed(pressed));
        }

        game.Run(8);
        // With neither adverts nor a connection, the second request must report that nothing is
        // available and go no further.
        game.Adverts.HasAdverts = game.Options.Device.HasConnection = false;
        ServiceLocator.AdsService.PlayRewarded(AdsPlaceType.roulette_money, null);
        game.Dispose();

        // The availability lines give the placement as a number and the later ones as a name: 3
        // and level_rebirth are the same place.
        Assert.Equal(
        [
            Line("video_ads_available", "'ad_type':'rewarded','placement':3,'result':'available','connection':true"),
            Line("video_ads_started", "'ad_type':'rewarded','placement':'level_rebirth','result':'start','connection':true"),
            Line("video_ads_watch", $"'ad_type':'rewarded','placement':'level_rebirth','result':'{outcome}','connection':true,"
                + "'location_number':0,'level_number':0,'stage_number':0,'stage_type':'level'"),
            Line("video_ads_available", "'ad_type':'rewarded','placement':1,'result':'not_available','connection':false"),
        ], Lines(game));
    }

    [Fact]
    public void AnInterstitialIsFollowedFromRequestToClose()
    {
        using var game = SecondLaunch();
        // This launch keeps the kit's own spacing between adverts, so it has to wait far longer
        // than the game's ten seconds.
        game.Run(185);
        ServiceLocator.AdsService.PlayInterstitial(AdsPlaceType.intersititial_before_level);
        game.Run(5);
        game.Dispose();

        const string Advert = "'ad_type':'interstitial','placement':'intersititial_before_level'";
        // The first line has no placement, unlike the one for a rewarded video.
        Assert.Equal(
        [
            Line("video_ads_available", "'ad_type':'interstitial','result':'available','connection':true"),
            Line("video_ads_started", $"{Advert},'result':'start','connection':true"),
            Line("video_ads_watch", $"{Advert},'result':'watched','connection':true"),
        ], Lines(game));
    }

    [Fact]
    public void TheServicesStartOnceAndFollowThePause()
    {
        using var game = SecondLaunch();
        var analytics = (LocalAnalytics)AnalyticsBootstrap.Instance;
        var others = (OfflineMetrics)game.Application.Require<ISocialEvents>();
        // Only a launch that finds data from an earlier one counts as an update, hence the second
        // launch.
        Assert.True(analytics.Settings!.IsFirstActivationAnUpdate);
        Assert.True(others is { IsCollecting: true, IsDataUseLimited: true, ActivationCount: 1 });

        game.Application.ReportPause(true);
        Assert.True(analytics.IsSessionPaused);
        game.Application.ReportPause(false);
        // Coming back from a pause counts as another activation, so the count goes from 1 to 2.
        Assert.Equal((false, 2), (analytics.IsSessionPaused, others.ActivationCount));

        // A second copy of the services must not listen alongside the first, or the event fired
        // next would be written twice.
        game.Instantiate("Services");
        game.RunFrames(2);
        Signals.Fire(new LevelStarted(1));
        Assert.Equal([Line("mission_start", "'level_number':1")], Lines(game));
    }

    [Fact]
    public void TheFileHoldsOnlyWholeLinesStaysUnderItsCapAndSurvivesAFullDisk()
    {
        var files = new MemoryFileStore();
        // The last line has no end, as if writing had been cut short. It must be dropped while the
        // whole line before it stays.
        files.Write(LocalAnalytics.FileName, "{}\n{\"event\":\"torn"u8);
        using var game = HeadlessGame.WithServicesOnly(new HeadlessOptions { Files = files });
        Signals.Fire(new LevelStarted(0));
        Assert.Equal(["{}", Line("mission_start", "'level_number':0")], Lines(game));

        files.IsFull = true;
        // With the disk full the event cannot be stored. The game must carry on and leave a note
        // in its log.
        Signals.Fire(new LevelStarted(1));
        files.IsFull = false;
        Assert.Contains(game.Log.Notes, note => note.StartsWith(LocalAnalytics.FileName));

        // About a million bytes are sent in all. Each level start also writes out the purchase
        // waiting before it, so the size is checked after every write.
        for (var i = 0; i < 100; i++)
        {
            Signals.Fire(new ItemBought(new string('x', 10_000)));
            Signals.Fire(new LevelStarted(i));
            Assert.InRange(files.Contents[LocalAnalytics.FileName].Length, 1, LocalAnalytics.MostBytes);
        }

        // The bare "{}" from the start would fail this, so the check also shows that the oldest
        // lines were the ones cut, and cut as whole lines.
        Assert.All(Lines(game), line => Assert.StartsWith("{\"event\":", line));
        Assert.Equal(Line("mission_start", "'level_number':99"), Lines(game)[^1]);
    }

    private static HeadlessGame SecondLaunch()
    {
        var first = HeadlessGame.WithServicesOnly();
        first.Dispose();
        // The same options carry the first launch's files over, which makes this a returning
        // player's session.
        return HeadlessGame.WithServicesOnly(first.Options);
    }

    /// <summary>
    /// Single quotes stand for double ones to keep the expected text readable, so a value must not
    /// contain an apostrophe.
    /// </summary>
    private static string Line(string name, string parameters) =>
        $"{{'event':'{name}','parameters':{{{parameters}}}}}".Replace('\'', '"');

    /// <summary>
    /// Gives an empty array while no file exists, which is how a test sees that nothing has been
    /// written.
    /// </summary>
    private static string[] Lines(HeadlessGame game) => game.Options.Files is var files && files.Exists(LocalAnalytics.FileName)
        ? Encoding.UTF8.GetString(files.Read(LocalAnalytics.FileName)).Split('\n', StringSplitOptions.RemoveEmptyEntries)
        : [];
}
