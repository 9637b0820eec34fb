/*
 * Drives the debug tools as a tester would, by tapping their buttons, and checks the effect in
 * services, the log, the world or the widgets. The base class starts a debug stage and unfolds the
 * tools before a test runs; Press then scrolls to each named button and taps it in the order
 * given. Some operations take effect at once, while dialogs, loot and animations need simulated
 * time, which is why Game.Run stands between those presses and their assertions.
 */
using HushPatrol.Desktop.Graphics;
using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Debug.Utilities;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Interface.Counters;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Game.Missions.Doors;
using HushPatrol.Game.Missions.Level;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using R3;

namespace HushPatrol.Tests.Game.Debug;

public sealed class DebugPanelTests : DebugScenario
{
    [Fact]
    public void ProgressCanBeMovedCompletedAndCleared()
    {
        // The three steps build on each other: the move sets a known place, completion advances
        // just the last index from 3 to 4, and clearing drops back to the start of the roadmap.
        Press("MoveTo");
        Assert.Equal(new RoadmapPlace(2, 1, 3), Place);
        Press("CompleteCurrentSubMission");
        Assert.Equal(new RoadmapPlace(2, 1, 4), Place);
        Press("Clear");
        Assert.Equal(new RoadmapPlace(0), Place);
    }

    [Fact]
    public void TheWalletAndTheCharactersCanBeChanged()
    {
        Press("AddResource");
        Assert.Equal(100, Amount(ResourceType.GEMS));
        Press("ClearResource", "AddUnlockParts");
        Assert.Equal((0, 5), (Amount(ResourceType.GEMS), Characters.GetCollectedForUnlockParts(CharacterType.CHEMIST)));

        // Unlocked by hand first, so that CloseCharacter has something to undo and the IsUnlocked
        // check below can't pass on a character who was locked from the start.
        Characters.UnlockCharacter(CharacterType.CHEMIST);
        Press("CloseCharacter", "UpgradeCharacter", "GetCharacterLevel", "GetActualHealthPoints", "GetNextUpgradePrice");
        Assert.False(Characters.IsUnlocked(CharacterType.CHEMIST));
        var policeman = Characters.GetCharacterConfigurationData(CharacterType.POLICEMAN);
        // The getters answer through the log, so their three notes must be its last. Health and
        // price are looked up for level 2, the level the single upgrade led to.
        Assert.Equal(
            [
                "GetCharacterLevel: 2",
                $"GetActualHealthPoints: {policeman.GetHealthPoints(2)}",
                $"GetNextUpgradePrice: {policeman.GetUpgradePrice(2).Price}",
            ],
            Game.Log.Notes.TakeLast(3));
    }

    [Theory]
    [InlineData("CallChooseCharacterDialog", typeof(ChooseCharacterDialog), "Close")]
    [InlineData("GetImprovementChest", typeof(OpenChestDialog), "Open")]
    [InlineData("GetNotImprovementChest", typeof(OpenChestDialog), "Open")]
    [InlineData("GetCodeDoorDialog", typeof(CodeDoorDialog), "Key1")]
    [InlineData("GetCodeDialog", typeof(CodeDoorDialog), "Key9")]
    [InlineData("GetLoseDialog", typeof(FinishLevelDialog), "GiveUp")]
    [InlineData("GetWinDialog", typeof(FinishLevelDialog), "Continue")]
    public void ADialogOpensOverTheTools(string operation, Type dialogType, string itsButton)
    {
        Press(operation);
        Game.Run(8);
        var dialog = Core.Instance.DialogService.GetDialog(dialogType);
        Assert.NotNull(dialog);
        // An open dialog has to cover the tools: the button that opened it must be out of the
        // finger's reach, while the dialog's own button can still be tapped.
        Assert.False(Game.Finger.CanReach(Tools.ButtonNamed(operation)));
        Game.Finger.Tap(dialog.ButtonNamed(itsButton));
        Game.Run(3);
    }

    [Fact]
    public void RolledChestsAndFlyingMoneyCreditNothing()
    {
        Press("GetRewardsByBasic", "GetRewardsByGold", "GetRewardsByBrilliant", "CreateAnimation");
        // One note for each of the three chests, counted exactly, so a chest that rolled its
        // character part twice would fail as well.
        Assert.Equal(3, Game.Log.Notes.Count(note => note == "CS: Set character part"));
        Game.Run(0.5);
        // Counted half a second in, while five flying elements are in the world. The wallet is
        // read two seconds later, when a credit paid on arrival would have shown.
        Assert.Equal(5, Game.Application.World.FindAll<AnimationsCreatorElement>().Count);
        Game.Run(2);
        Assert.Equal(0, Amount(ResourceType.MONEY));
    }

    [Fact]
    public void SpawnedLootReachesTheWalletUnlessItIsCancelled()
    {
        Press("SpawnRequest", "SpawnMoney");
        Game.Run(5);
        Assert.Equal((5, 10, 50), (Amount(ResourceType.GEMS), Amount(ResourceType.POLICE_TOKENS), Amount(ResourceType.MONEY)));

        // The first round left 10 tokens. A request cancelled right after it was made must leave
        // that number alone, even after the same five seconds that delivered the first one.
        Press("SpawnRequest", "TestCancellation");
        Game.Run(5);
        Assert.Equal(10, Amount(ResourceType.POLICE_TOKENS));
    }

    [Fact]
    public void LanguagesStepTheOtherWayRoundAndWrap()
    {
        List<string> announced = [];
        // The handler reads the current code when the signal arrives, so the list also proves that
        // the language has already changed by then. Two steps forward give fr and de; two steps
        // back give fr and en.
        Core.Instance.SignalBusService.Subscribe<LanguageChangeSignal>(
            _ => announced.Add(Localization.Current.CurrentLanguageCode));
        Press("GetNextLanguage", "GetNextLanguage", "GetPrevLanguage", "GetPrevLanguage");
        Assert.Equal(["fr", "de", "fr", "en"], announced);
    }

    [Fact]
    public void SoundAndLightAnswer()
    {
        var audio = ServiceLocator.AudioInstaller.AudioService;
        // Both groups are silenced first to tell the two results apart: clearing brings Master
        // back to 1 but leaves CommonSFX at 0. PlaySound must still start a source, and Loop:
        // false keeps looping ones from satisfying the check.
        audio.SetActiveGroup(AudioService.MixerGroup.Master, false);
        audio.SetActiveGroup(AudioService.MixerGroup.CommonSFX, false);
        Press("ClearSoundSettings", "PlaySound");
        Assert.Equal(1, audio.GetGroupVolume(AudioService.MixerGroup.Master));
        Assert.Equal(0, audio.GetGroupVolume(AudioService.MixerGroup.CommonSFX));
        Assert.Contains(Game.Application.World.FindAll<AudioSource>(), source => source is { IsPlaying: true, Loop: false });

        var sun = Game.Get<SceneLightSource>();
        Press("SwitchState");
        Assert.False(sun.IsLive);
        Press("SwitchState");
        Assert.True(sun.IsLive);
    }

    [Fact]
    public void APictureGoesToCharactersAndBackAndAScreenshotIsAskedFor()
    {
        // Deconvert is pressed before there is any conversion as well as after it, so it has to
        // cope with both. The logged text begins with r, g, b and a space, which line up with the
        // four expected pixels: red, yellowish green, blue and white.
        Press("Deconvert", "ConvertTextureToCharArray", "Deconvert", "MakeScreenShoot");
        Assert.Contains("ConvertTextureToCharArray: rgb rb", Game.Log.Notes);
        var picture = (PixelSprite)Part<Image>("Converted").Sprite!;
        Assert.Equal([new(1, 0, 0), new(0.5f, 1, 0), new(0, 0, 1), Color.White], picture.Pixels[..4]);
        Assert.Equal("screenshot.png", ((ScreenCapture)Game.Application.Require<IScreenCapture>()).RequestedFile);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    [InlineData(0)]
    public void TheFrameRateIsRealWhateverTheTimeScale(float timeScale)
    {
        // Measured in game time, a frame at scale 0.5 would count as 1/120 s and read as 120 FPS,
        // and at scale 0 it would have no length. The label must show 1/60 s, or 16.7 ms, in each
        // case. Scale is static, so it is put back before the last half second.
        GameTime.Scale = timeScale;
        Game.Run(1);
        GameTime.Scale = 1;
        Game.Run(0.5);
        Assert.Equal("60.00 FPS (16.7 ms)", Part<Label>("FrameRate").Text);
    }
}
