/*
 * Plays the end of a target stage up to the win, cuts it off at chosen moments and relaunches from
 * the files left behind, to check that progress, reward and shop are saved together. TargetYard
 * sets up the stage, and Now reads the player's standing from the static services, which belong to
 * whichever game was launched last. Values of the running game must therefore be read before it is
 * disposed or another is launched. The relaunches start services only, so what they show comes
 * from the saved files.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Game.Missions.Roadmap;
using HushPatrol.Kit.Data;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tests.Game.Meta.Chests;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Missions;

public sealed class MissionRewardTests
{
    /// <summary>
    /// The order matters: Standing.Holdings begins with these amounts, and index 2 is read as the
    /// police tokens.
    /// </summary>
    private static readonly ResourceType[] Currencies = [ResourceType.MONEY, ResourceType.GEMS, ResourceType.POLICE_TOKENS];

    private static readonly CharacterType[] Lockable =
        [CharacterType.AGENT_69, CharacterType.RED_NINJA, CharacterType.MR_JOHNY, CharacterType.CHEMIST];

    private static MissionTargetsConfig Targets => ServiceLocator.ProgressServices.MissionProgressService.ActualMissionData
        .CurrentMissionConfig.MissionConfig.GetTargetsConfig();

    private static long Tokens => ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.POLICE_TOKENS);

    /// <summary>Where the player stands on the road-map, and all that a target stage can give him.</summary>
    private static Standing Now
    {
        get
        {
            var missions = ServiceLocator.ProgressServices.MissionProgressService;
            var characters = ServiceLocator.ProgressServices.CharacterProgressService;
            return new Standing(
                $"{missions.GetCurrentMissionConfigIndex()}.{missions.GetCurrentSubMissionIndex()}",
                [
                    .. Currencies.Select(ServiceLocator.ResourcesService.GetResourceAmount),
                    .. Lockable.Select(character => (long)characters.GetCollectedForUnlockParts(character)),
                ],
                ServiceLocator.GameExtensionService.IsAvailable(GameExtensionType.PREMSHOP));
        }
    }

    /// <summary>
    /// The quits fall 0.3 seconds after the wait without a press on Continue, 0.3 seconds after the
    /// press, and 4 seconds after it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3)]
    [InlineData(true, 0.3)]
    [InlineData(true, 4)]
    public void AQuitAfterTheChestKeepsTheWinPaysTheRewardOnceAndOpensTheShop(bool continues, double secondsUntilQuit)
    {
        using var yard = TargetYard();
        var game = yard.Game;
        yard.Guards[0].Kill();
        ChestItemTests.Claim(game);
        game.TapChestButton("Skip");
        var win = game.WaitForDialog<FinishLevelDialog>();
        game.Run(6);
        // The balance here does not yet hold the reward. Adding it once gives the exact total
        // expected after the relaunch, so a lost payment and a double one both fail.
        var tokens = Tokens + Targets.TargetRewardResourceCount;

        if (continues)
        {
            game.Finger.Tap(win.ButtonNamed("Continue"));
        }

        game.Run(secondsUntilQuit);
        game.Dispose();

        // The same options carry the same files over, and from here Tokens and the other service
        // reads refer to the relaunched game.
        using var relaunched = HeadlessGame.WithServicesOnly(game.Options);
        Assert.Equal(tokens, Tokens);
        Assert.Equal(1, ServiceLocator.ProgressServices.MissionProgressService.GetCurrentMissionConfigIndex());
        Assert.True(ServiceLocator.GameExtensionService.IsAvailable(GameExtensionType.PREMSHOP));
    }

    [Fact]
    public void AKillAtAnyFrameOfTheTargetsEndLeavesTheStageWonWithAllItsPrizesOrNotWonWithNone()
    {
        using var yard = TargetYard();
        var game = yard.Game;
        var files = (MemoryFileStore)game.Options.Files;
        List<MemoryFileStore> disks = [];

        // The worst case: an auto-save on every step, and a kill just after it.
        void SaveAndKeepDisk()
        {
            ((DataService)Core.Instance.DataService).ExecuteStorageSaving();
            // A copy is kept for the first call, for a changed number of files, or when some
            // file's byte array is another object than in the last copy. Comparing references
            // avoids comparing contents, and it counts a rewrite with equal bytes as a change.
            if (disks is not [.., var last] || last.Contents.Count != files.Contents.Count
                || files.Contents.Any(file => !ReferenceEquals(last.Contents.GetValueOrDefault(file.Key), file.Value)))
            {
                disks.Add(files.Copy());
            }
        }

        var reward = Targets.TargetRewardResourceCount;
        yard.Guards[0].Kill();
        // This first copy comes before the chest is touched, so the list begins with a disk on
        // which the stage is not yet won.
        SaveAndKeepDisk();
        var saving = RX.LoopedTimer(0, 0.02f, SaveAndKeepDisk);
        game.TapChestButton("Open");
        game.EmptyChest();
        game.TapChestButton("X2");
        game.RunUntil(() => !ServiceLocator.AdsService.IsRewardedPending);
        game.TapChestButton("OpenByAds");
        game.RunUntil(() => !ServiceLocator.AdsService.IsRewardedPending);
        game.EmptyChest();
        game.TapChestButton("Continue");
        // Two paths are possible here: the win dialog comes straight away, or the chest dialog
        // offers Skip first. Skip is tapped below only if the chest dialog is still there.
        game.RunUntil(() => Core.Instance.DialogService.TryGetDialog<FinishLevelDialog>(out _)
            || game.Find<OpenChestDialog>()?.ButtonNamed("Skip").IsLive == true);
        if (game.Find<OpenChestDialog>() is not null)
        {
            game.TapChestButton("Skip");
        }

        var win = game.WaitForDialog<FinishLevelDialog>();
        game.Run(6);
        game.Finger.Tap(win.ButtonNamed("Continue"));
        game.Run(4);
        // The timer stops first, and one last pass then stores the final state, so the last disk
        // can be compared with what the player holds.
        saving.Dispose();
        SaveAndKeepDisk();
        var held = Now.Holdings;
        game.Dispose();

        // Each disk is launched by itself, and Now is evaluated before the using disposes that
        // game.
        var standings = disks.ConvertAll(killed =>
        {
            using var relaunched = HeadlessGame.WithServicesOnly(game.Options with { Files = killed });
            return Now;
        });

        // A later kill never leaves the player with less of anything, so nothing was paid twice or lost on the way.
        Assert.All(standings.Zip(standings.Skip(1)), pair => Assert.All(
            pair.First.Holdings.Zip(pair.Second.Holdings), amounts => Assert.True(amounts.First <= amounts.Second, $"{pair}")));
        // Place and prizes must change together: at 1.0 the shop is open and the tokens cover the
        // reward, and at any other place neither is true.
        Assert.All(standings, standing => Assert.Equal(
            standing.Place == "1.0" ? (true, true) : (false, false),
            (standing.IsShopOpen, standing.Holdings[2] >= reward)));
        // Distinct keeps the order of first appearance, so the kills must have covered both sides
        // of the change, with the unwon stage first.
        Assert.Equal(["0.3", "1.0"], standings.Select(standing => standing.Place).Distinct());
        Assert.Equal(held, standings[^1].Holdings);
    }

    [Fact]
    public void AFullDiskIsLoggedWhilePlayGoesOnAndTheFirstSaveOnceThereIsRoomHoldsTheWin()
    {
        using var yard = TargetYard();
        var (game, files) = (yard.Game, (MemoryFileStore)yard.Game.Options.Files);
        var reward = Targets.TargetRewardResourceCount;
        files.IsFull = true;
        yard.Guards[0].Kill();
        ChestItemTests.Claim(game);
        game.TapChestButton("Skip");
        game.WaitForDialog<FinishLevelDialog>();
        game.Run(6);
        Assert.Contains($"Error saving data: {MemoryFileStore.FullMessage}", game.Log.TakeErrors());

        files.IsFull = false;
        // These six seconds give the auto-save time to try again now that there is room.
        game.Run(6);
        // The copy is taken while the first game still runs, so a save made on quitting cannot be
        // what stored the win.
        using var relaunched = HeadlessGame.WithServicesOnly(game.Options with { Files = files.Copy() });
        Assert.Equal(("1.0", true), (Now.Place, Now.IsShopOpen));
        Assert.True(Tokens >= reward);
    }

    /// <summary>
    /// The target is the only guard, so killing Guards[0] is also the last kill of the stage.
    /// </summary>
    private static Scenario TargetYard() => new(
        Scenario.Area(Scenario.Thing("Enemies/Target", 0, 17, "up", "model: QELVA, route: [{face: 60, over: 1, wait: 5}]")),
        rig: "Target",
        at: new RoadmapPlace(1, 0, 3));

    /// <summary>
    /// ToString is overridden because a record would print the array's type name, and a failed
    /// comparison needs the amounts.
    /// </summary>
    private sealed record Standing(string Place, long[] Holdings, bool IsShopOpen)
    {
        public override string ToString() => $"at {Place} with {string.Join(' ', Holdings)}, shop {IsShopOpen}";
    }
}
