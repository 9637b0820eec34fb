/*
 * Starts the built game as a separate process on a virtual desktop and judges it from outside: by
 * the colours on the screen, the sound written to a file, the log, the saves and the exit code.
 * StartGame points each process at the one data folder of its test, so a later launch finds what
 * an earlier one left. Headless games in the test's own process prepare saves and work out where
 * to click. A test that reads what a game wrote on quitting must first wait for its exit.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using HushPatrol.Desktop.Machine;
using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Storage;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Kit.Consent;
using HushPatrol.Kit.Data;
using HushPatrol.Tools.Headless;
using static HushPatrol.Tests.Desktop.VirtualDesktop;

namespace HushPatrol.Tests.Desktop;

/// <summary>The real executable, in a real window.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no two tests share a
    /// desktop or a data folder.
    /// </summary>
    private readonly VirtualDesktop _desktop = new();

    private string DataFolder => Path.Join(_desktop.Folder, "data");
    /// <summary>
    /// Reads the file afresh on each use, so it can be polled while the game writes; a log not yet
    /// there counts as empty.
    /// </summary>
    private string Log => Path.Join(DataFolder, LogFile.Name) is var file && File.Exists(file) ? File.ReadAllText(file) : "";

    public void Dispose() => _desktop.Dispose();

    [LinuxFact]
    public void A_player_resizes_the_window_clicks_through_the_consent_hears_the_game_and_nothing_with_the_sound_off()
    {
        var recording = Path.Join(_desktop.Folder, "sound.raw");
        // SDL's disk driver writes the raw samples to the named file instead of playing them,
        // which lets the test read what would be heard.
        var game = StartGame([], ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        var window = _desktop.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "Hush Patrol");
        Assert.Contains("253x450", _desktop.Run("xdotool", "getwindowgeometry", window));

        // Wider than the picture, which then lies between bars, 280 by 498 pixels from x = 200.
        _desktop.Run("xdotool", "windowmove", window, "0", "0", "windowsize", window, "680", "498");
        var button = PlaceOfAcceptButton();
        // The button's y runs up and the screen's runs down, hence 1 - y. A button at (0.5, 0.25)
        // is clicked at x = 200 + 140 = 340 and y = 0.75 * 498, cut to 373.
        var (x, y) = (200 + (int)(button.X * 280), (int)((1 - button.Y) * 498));
        WaitUntil(() => ShowsGreenAt(x, y), "the accept button");
        // x = 20 is in the left bar and x = 660 in the right one, which begins at 480; both must
        // have one colour.
        Assert.Equal(_desktop.ColorAt(20, y), _desktop.ColorAt(660, 20));

        // A click while the view still fades in may find the button not yet listening.
        WaitUntil(() => ClickTakesTheButtonAway(x, y), "a new picture");
        WaitUntil(() => IsAudible(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording))), "a sound");
        AssertQuitsInOrder(game, "TERM");
        // The index of the first audible sample, turned into a byte offset so that it compares
        // with a file length: sample 1000 starts at byte 4000.
        var heard = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).IndexOfAnyInRange(0.02f, 1) * sizeof(float);

        // With the sound switched off in the settings, the game's music and ambience reach the device as pure silence.
        var preferences = Path.Join(DataFolder, Preferences.FileName);
        var settings = JsonNode.Parse(File.ReadAllText(preferences))!.AsObject();
        settings["Master"] = 0;
        File.WriteAllText(preferences, settings.ToJsonString());
        var silence = Path.Join(_desktop.Folder, "silence.raw");
        game = StartGame([], ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", silence));
        // Three seconds of sound beyond the point where the first run became audible. A shorter
        // recording could be silent merely because nothing had started to play yet.
        var length = heard + (3 * IAudioFeed.SampleRate * IAudioFeed.Channels * sizeof(float));
        WaitUntil(() => File.Exists(silence) && new FileInfo(silence).Length > length, "longer than the first was silent");
        AssertQuitsInOrder(game, "TERM");
        Assert.Equal(-1, MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(silence)).IndexOfAnyExcept(0f));
    }

    [LinuxFact]
    public void With_no_sound_device_the_game_runs_and_keeps_a_second_copy_out_of_its_folder()
    {
        var game = StartGame(["--size", "180x320", "--seed", "7"], ("SDL_AUDIO_DRIVER", "none"));
        WaitUntil(() => Log.Contains("no sound device"), "the start");

        AssertRefuses(StartGame([]), "Another copy");

        // The seed was given to the first copy only, so finding it here shows that the refused
        // copy did not replace the running one's log.
        Assert.Contains("seed 7", Log);
        AssertQuitsInOrder(game, "HUP");
    }

    [LinuxFact]
    public void A_killed_game_pays_what_it_owed_once_and_keeps_its_last_auto_save_even_with_no_room_for_its_log()
    {
        var files = new DiskFileStore(DataFolder);
        var wallet = new ResourceModel();
        wallet.Set(ResourceType.GEMS, 77);
        files.PrepareSave(new RoadmapPlace(1, 1).ToModel(), wallet);
        // Goes through the start-up on the same files, so that the real launches below are not
        // held up by the consent.
        using (var consenting = HeadlessGame.Launch(new HeadlessOptions { Files = files }))
        {
            consenting.PassStartUp();
        }

        // As a game killed after the stage was won, and before the player left it or his gems landed, leaves it.
        var ledger = new RewardLedgerModel();
        ledger.Add(ResourceType.GEMS, 5);
        ledger.SetWonStage("1.1.0");
        files.PrepareSave(ledger);

        // Every write to /dev/full fails for want of space, so the log can't be written while the
        // saves beside it still can.
        File.CreateSymbolicLink(Path.Join(DataFolder, LogFile.Name), "/dev/full");
        var saves = new DataLoader(new DataTool(files));
        var statistics = Path.Join(DataFolder, DataTool.PathOf(typeof(GameplayDevelopmentAnalyticsModel)));
        // Prefers what the journal holds for the type and falls back on the type's own file, since
        // a killed game may have left its newest state in either.
        T Saved<T>()
            where T : ProgressModel => (T)(saves.ReadJournal([typeof(T)]).Values.SingleOrDefault() ?? saves.Load(typeof(T)));

        // Each launch counts an attempt at the stage after the won one, and is killed as soon as an auto-save holds it.
        for (var launch = 0; launch < 2; launch++)
        {
            using var observer = new HeadlessHost();
            // Read before the launch, because each launch adds to what the one before it saved.
            var before = Saved<GameplayDevelopmentAnalyticsModel>().GetStageAttemptsCount("111");
            var game = StartGame(["--size", "90x160"], ("SDL_AUDIO_DRIVER", "none"));
            // For a missing file this gives a fixed early date and does not throw, so the wait
            // below also checks that the file exists.
            var written = File.GetLastWriteTimeUtc(statistics);
            WaitUntil(() => File.Exists(statistics) && File.GetLastWriteTimeUtc(statistics) != written, "the auto-save");
            // Killing leaves the game no chance to save on its way out, so what is read next comes
            // from the auto-save.
            game.Kill();
            game.WaitForExit();
            Assert.Equal(before + 1, Saved<GameplayDevelopmentAnalyticsModel>().GetStageAttemptsCount("111"));
            // 77 in the wallet and 5 owed make 82 after the first launch; paying again on the
            // second would make 87.
            Assert.Equal(82, Saved<ResourceModel>().Get(ResourceType.GEMS));
            Assert.Equal(1, Saved<MissionProgressModel>().GetCurrentSubMissionIndex());
            Assert.Empty(Saved<RewardLedgerModel>().OwedRewards);
            Assert.Empty(observer.Log.Notes);
        }
    }

    [LinuxFact]
    public void A_machine_that_cannot_run_the_game_is_told_why_in_one_line_and_nothing_is_written()
    {
        AssertRefuses(StartGame([], ("DISPLAY", "")), "no display");
        // Makes the Mesa driver report OpenGL 2.1, which is below what the game asks for.
        AssertRefuses(StartGame([], ("MESA_GL_VERSION_OVERRIDE", "2.1")), "OpenGL 3.3");
        Assert.False(Directory.Exists(DataFolder));

        // A plain file where the data folder belongs keeps the folder from being created, and must
        // come through unchanged.
        File.WriteAllText(DataFolder, "a file in the way");
        AssertRefuses(StartGame([]), "can't be written");
        Assert.Equal("a file in the way", File.ReadAllText(DataFolder));
    }

    [LinuxFact]
    public void A_bad_argument_brings_the_usage()
    {
        // An unknown option, a size of zero, an option without its value and a seed that is not a
        // number.
        foreach (var arguments in new string[][] { ["--fast"], ["--size", "0x0"], ["--size"], ["--seed", "many"] })
        {
            var (code, output, _) = WaitForExit(StartGame(arguments));
            Assert.NotEqual(0, code);
            Assert.Contains("Usage:", output);
        }
    }

    /// <summary>A point on the button beside its caption, as a fraction of the picture, y up.</summary>
    private static Vector2 PlaceOfAcceptButton()
    {
        using var game = HeadlessGame.Launch();
        game.RunUntil(() => game.Find<GdprView>() is not null);
        game.Run(1);
        var button = (RectTransform)game.Get<GdprView>().ButtonNamed("Accept").Transform;
        // Four tenths of the width left of the centre is still inside the edge, which is at five
        // tenths. Canvas points count from the middle, so half is added after dividing: (0, -320)
        // on a canvas of 720 by 1280 becomes (0.5, 0.25).
        var point = button.ToWorld(new Vector3(button.Rect.Center - new Vector2(button.Rect.Width * 0.4f, 0), 0));
        return point.AsVector2() / game.Application.Ui.Size + new Vector2(0.5f);
    }

    private static bool IsAudible(ReadOnlySpan<float> samples) => samples.ContainsAnyInRange(0.02f, 1);

    private static void AssertRefuses(Process game, string reason)
    {
        var (code, _, errors) = WaitForExit(game);
        // Single fails if the error output holds a line break, which is how the reason is kept to
        // one line.
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
        Assert.Equal(1, code);
    }

    /// <summary>
    /// Green must lead the stronger of red and blue by over 0.25: (0.2, 0.7, 0.3) passes and (0.5,
    /// 0.7, 0.3) does not.
    /// </summary>
    private bool ShowsGreenAt(int x, int y) =>
        _desktop.ColorAt(x, y) is var color && color.G > Math.Max(color.R, color.B) + 0.25f;

    /// <summary>
    /// Clicks again on every poll until the green is gone, so a click that came too early does no
    /// harm.
    /// </summary>
    private bool ClickTakesTheButtonAway(int x, int y)
    {
        _desktop.Run("xdotool", "mousemove", $"{x}", $"{y}", "click", "1");
        return !ShowsGreenAt(x, y);
    }

    private void AssertQuitsInOrder(Process game, string signal)
    {
        // Sent through the shell because Process.Kill can't choose a signal; the game has to catch
        // this one, exit with 0 and log its quit last.
        _desktop.Run("sh", "-c", $"kill -{signal} {game.Id}");
        Assert.Equal(0, WaitForExit(game).Code);
        Assert.DoesNotContain(" Error ", Log);
        Assert.EndsWith("Quit", Log.Trim());
    }

    private Process StartGame(string[] arguments, params (string, string)[] environment) =>
        _desktop.Start(
            "dotnet",
            [Path.Join(AppContext.BaseDirectory, "HushPatrol.dll"), "--data-dir", DataFolder, .. arguments],
            environment);
}
