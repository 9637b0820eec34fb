/*
 * Checks that saved models survive quitting, damaged files, a full disk, a save cut short, and
 * export and import. Most tests launch services over a shared in-memory store, change models
 * through the services, then launch again over the same files to see what is restored.
 * ReportFocus(false) makes the game save at once, while auto-save and quitting cover the other
 * ways. Data and Money read the static services, so they refer to the game launched last.
 */
using System.Text;
using HushPatrol.Engine.Storage;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Kit.Data;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using Newtonsoft.Json;

namespace HushPatrol.Tests.Kit.Data;

public sealed class SaveTests
{
    private const string WalletFile = "Data/Models/ResourceModel.zmv";

    private readonly MemoryFileStore _files = new();

    private static IDataService Data => Core.Instance.DataService;

    private static long Money
    {
        get => ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.MONEY);
        set => ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.MONEY, value);
    }

    [Fact]
    public void WalletCharactersAndPlaceSurviveQuittingOnARealDisk()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // Both launches use these options, so the second one reads the folder that the first
            // wrote.
            var options = new HeadlessOptions { Files = new DiskFileStore(folder.FullName) };
            using (HeadlessGame.WithServicesOnly(options))
            {
                Money = 100;
                ServiceLocator.ProgressServices.CharacterProgressService.UnlockCharacter(CharacterType.CHEMIST);
                ServiceLocator.ProgressServices.MissionProgressService.DebugMoveTo(2, 1, 3);
                // The accented letter and the tick lie outside ASCII, so this also checks that
                // text comes back from the disk whole.
                Data.Models.Resolve<ProjectModel>().AddPlayableVersion("1.0-é✓");
            }

            using var game = HeadlessGame.WithServicesOnly(options);
            Assert.Equal(100, Money);
            Assert.True(ServiceLocator.ProgressServices.CharacterProgressService.IsUnlocked(CharacterType.CHEMIST));
            Assert.Equal(3, ServiceLocator.ProgressServices.MissionProgressService.GetCurrentSubMissionIndex());
            Assert.True(Data.Models.Resolve<ProjectModel>().IsPlayerInVersion("1.0-é✓"));
            // The raw file is not plain JSON: it has to be decrypted first, and then it must hold
            // exactly this text.
            var scrambled = File.ReadAllText(Path.Join(folder.FullName, WalletFile));
            Assert.Equal("""{"_resources":{"MONEY":100}}""", new DataSecurity().Decrypt(scrambled));
        }
        finally
        {
            // The game declared inside the try is disposed before this runs, so it no longer saves
            // into the folder being deleted.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The cases are empty text, JSON that is not an object, text cut off in the middle, a missing
    /// or null table, values of the wrong type, a number too large for a long, and characters that
    /// are not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("""{"_resources":{"MON""")]
    [InlineData("""{"other":1}""")]
    [InlineData("""{"_resources":null}""")]
    [InlineData("""{"_resources":[1]}""")]
    [InlineData("""{"_resources":{"MONEY":"much"}}""")]
    [InlineData("""{"_resources":{"MONEY":99999999999999999999999}}""")]
    [InlineData("\u00ff\u0001\u00fe\u0000")]
    public void ADamagedFileCostsOnlyTheLastWrite(string damaged)
    {
        using (var first = Launch())
        {
            Money = 10;
            // Saves 10; disposing the game then saves 20, which leaves 10 as the write before the
            // last.
            first.Application.ReportFocus(false);
            Money = 20;
        }

        _files.Contents[WalletFile] = Encoding.Latin1.GetBytes(new DataSecurity().Encrypt(damaged));
        using (Launch())
        {
            // The damaged file held 20, so only that write is lost, and the file itself is set
            // aside under another name.
            Assert.Equal(10, Money);
            Assert.True(_files.Exists(WalletFile + ".unreadable"));
        }

        // With the file and its backup both empty there is nothing to fall back on, and the wallet
        // starts at zero.
        _files.Contents[WalletFile] = _files.Contents[WalletFile + ".bak"] = [];
        using var last = Launch();
        Assert.Equal(0, Money);
    }

    /// <summary>
    /// A bare 5 is accepted as CHEMIST. 77 matches no character, and in the last case the entry for
    /// CHEMIST is null, so both fall back to POLICEMAN.
    /// </summary>
    [Theory]
    [InlineData("""{"_currentCharacter":5}""", CharacterType.CHEMIST)]
    [InlineData("""{"_currentCharacter":77}""", CharacterType.POLICEMAN)]
    [InlineData("""{"_currentCharacter":5,"_characters":{"CHEMIST":null}}""", CharacterType.POLICEMAN)]
    public void MissingKeysKeepTheirDefaultsAndImpossibleValuesAreRefused(string json, CharacterType current)
    {
        var scrambled = new DataSecurity().Encrypt(json);
        _files.Contents[DataTool.PathOf(typeof(CharactersProgressModel))] = Encoding.UTF8.GetBytes(scrambled);
        using var game = Launch();

        var characters = ServiceLocator.ProgressServices.CharacterProgressService;
        // None of the texts mentions health, so a full 1 shows that a missing key keeps its
        // default.
        Assert.Equal((current, 1f), (characters.GetCurrentCharacterType(), characters.GetActualHealthPointsPercent()));
    }

    [Fact]
    public void AutoSaveCountsGameTimeAndRetriesAFailedWrite()
    {
        using var game = Launch();
        Money = 5;
        // Ten seconds pass with time stopped and must not count towards the auto-save; the 4.9
        // after them are still too few.
        GameTime.Scale = 0;
        game.Run(10);
        GameTime.Scale = 1;
        game.Run(4.9);
        Assert.False(_files.Exists(WalletFile));

        _files.IsFull = true;
        // This passes five seconds of game time, when the save is due and meets the full disk.
        game.Run(0.3);
        Assert.Contains("Error saving data: No space left on device", game.Log.TakeErrors());
        // A failed write must leave the model dirty, or the next pass would skip it and the change
        // would be lost.
        Assert.True(Data.Models.Resolve<ResourceModel>().IsDirty);

        _files.IsFull = false;
        game.Run(5.2);
        var written = _files.Contents[WalletFile];
        game.Application.ReportFocus(false);
        // Nothing has changed since the retry, so the save on losing focus must not write again;
        // the same array object proves it.
        Assert.Same(written, _files.Contents[WalletFile]);
    }

    [Fact]
    public void ASavePassCutShortAtAnyStepLeavesItsModelsAllAsTheyWereOrAllAsTheyAre()
    {
        var disk = new CutShortDisk(_files);
        var options = new HeadlessOptions { Files = disk };
        // A function and not a value, because each launch brings its own services.
        var missions = () => ServiceLocator.ProgressServices.MissionProgressService;
        using (var game = HeadlessGame.WithServicesOnly(options))
        {
            Money = 10;
            missions().DebugMoveTo(1, 1, 0);
            // Puts 10 and location 1 on the disk as the old state, before recording begins.
            game.Application.ReportFocus(false);
            Money = 20;
            missions().DebugMoveTo(2, 0, 1);
            // Only the second save pass is recorded; the save made on quitting comes after
            // recording has been switched off.
            disk.IsRecording = true;
            game.Application.ReportFocus(false);
            disk.IsRecording = false;
        }

        var found = disk.Snapshots.ConvertAll(killed =>
        {
            using var relaunched = HeadlessGame.WithServicesOnly(new HeadlessOptions { Files = killed });
            return (Money, missions().ActualMissionData.CurrentLocationData.Index);
        });
        // Guards against an empty proof: with few or no snapshots the next check would pass
        // without testing much.
        Assert.True(found.Count > 6);
        // Both models must be old or both new; a pair such as 20 with location 1 would mean that
        // half a pass was loaded.
        Assert.All(found, pair => Assert.Contains(pair, new[] { (10L, 1), (20L, 2) }));
        Assert.Equal((10, 1), found[0]);
        Assert.Equal((20, 2), found[^1]);
    }

    [Fact]
    public void AnExportBringsEverythingBackAfterAClear()
    {
        using var game = Launch();
        var missions = ServiceLocator.ProgressServices.MissionProgressService;
        var changes = 0;
        Data.ModelsDataChanged += () => changes++;
        Money = 7;
        missions.DebugMoveTo(1, 1, 0);
        game.Application.ReportFocus(false);
        Money = 8;
        // The 8 is not saved yet when the export is made, and the import later brings back 7: an
        // export holds the last saved values, not the live ones.
        var document = Data.GetSerializedData();
        game.Application.ReportFocus(false);

        Data.ClearLocalData();
        Assert.Equal((0, 0), (Money, missions.GetCurrentMissionConfigIndex()));
        // Clearing must remove everything under Data/, backups included, or old values could
        // return at the next launch.
        Assert.DoesNotContain(_files.Contents.Keys, path => path.StartsWith("Data/", StringComparison.Ordinal));

        Data.ApplySerializedData(document);
        // The two changes counted span the clear and the import.
        Assert.Equal((7, 1, 2), (Money, missions.GetCurrentMissionConfigIndex(), changes));
        Assert.True(_files.Exists(WalletFile));
    }

    /// <summary>
    /// The second document is valid on the outside, but the model's text inside it is cut off; that
    /// too must throw before any model is touched.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"SerializedModels":[{"ModelName":"ResourceModel","ModelData":"{"}]}""")]
    public void ADamagedImportChangesNothing(string document)
    {
        using var game = Launch();
        Money = 7;

        Assert.ThrowsAny<JsonException>(() => Data.ApplySerializedData(document));
        Assert.Equal(7, Money);
    }

    private HeadlessGame Launch() => HeadlessGame.WithServicesOnly(new HeadlessOptions { Files = _files });

    /// <summary>Keeps what the disk holds after each change, any of which may be the last before the power goes.</summary>
    private sealed class CutShortDisk(MemoryFileStore files) : IFileStore
    {
        public bool IsRecording { get; set; }

        public List<MemoryFileStore> Snapshots { get; } = [];

        public bool Exists(string path) => files.Exists(path);

        public byte[] Read(string path) => files.Read(path);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            // The copy before the write keeps the disk as the pass found it, so the first snapshot
            // shows the old state; the other operations need only the copy after them.
            Keep();
            files.Write(path, bytes);
            Keep();
        }

        public void Append(string path, ReadOnlySpan<byte> bytes)
        {
            files.Append(path, bytes);
            Keep();
        }

        public void Move(string from, string to)
        {
            files.Move(from, to);
            Keep();
        }

        public void Delete(string path)
        {
            files.Delete(path);
            Keep();
        }

        public void CreateDirectory(string path) => files.CreateDirectory(path);

        private void Keep()
        {
            if (IsRecording)
            {
                // A copy is needed because the store itself goes on changing, and each snapshot is
                // later launched as a disk of its own.
                Snapshots.Add(files.Copy());
            }
        }
    }
}
