/*
 * Checks how campaign progress moves on and what each step resets, using a game that runs its
 * services only. The tests jump or step through the campaign with MissionProgressService and read
 * the outcome back as a RoadmapPlace. The static accessors ask ServiceLocator on each read, so
 * they depend on the game held in _game being up.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Foundation;

public sealed class MissionProgressTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.WithServicesOnly();

    private static MissionProgressService Missions => ServiceLocator.ProgressServices.MissionProgressService;

    private static CharacterProgressService Characters => ServiceLocator.ProgressServices.CharacterProgressService;

    /// <summary>
    /// Built anew on each read, so it shows the place after the latest move. Arguments left out of
    /// a RoadmapPlace count as 0: RoadmapPlace(2) is location 2, mission 0, stage 0.
    /// </summary>
    private static RoadmapPlace Place => new(
        Missions.ActualMissionData.CurrentLocationData.Index,
        Missions.GetCurrentMissionConfigIndex(),
        Missions.GetCurrentSubMissionIndex());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheWholeCampaignComesRoundToTheFirstLocation()
    {
        var (missions, locations) = (0, 0);
        Core.Instance.SignalBusService.Subscribe<LevelFinished>(_ => missions++);
        // The post-increment makes this check the order as well: locations must finish as 0, 1, 2
        // and so on, without a gap or repeat.
        Core.Instance.SignalBusService.Subscribe<LocationFinished>(signal => Assert.Equal(locations++, signal.LocationIndex));

        for (var stage = 0; stage < 50; stage++)
        {
            Missions.CompleteCurrentSubMission();
            // The place has already moved on when these are read, so stage 0 means a mission has
            // just ended, and mission 0 with it means a location has too.
            Assert.Equal(Place.Stage == 0, Missions.IsNewMission());
            Assert.Equal(Place is { Stage: 0, Mission: 0 }, Missions.IsNewLocation());
        }

        Assert.Equal(new RoadmapPlace(1), Place);
        // Eight finished locations are numbers 0 to 7, yet the place is then location 1: the round
        // trip does not return to location 0.
        Assert.Equal((13, 8, 11), (missions, locations, Missions.GetKilledTargetsCount()));
    }

    /// <summary>
    /// Both rows complete the last stage of a mission. After mission 0 the location goes on and
    /// purchases stay; mission 1 ends the location and they go.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(1, 4, false)]
    public void PurchasesLastToTheEndOfALocationAndWoundsToTheEndOfAMission(int mission, int lastStage, bool keepsPurchases)
    {
        Missions.DebugMoveTo(1, mission, lastStage);
        Missions.SetExtraLifeStatus(true);
        Missions.SetImprovedWeaponName(WeaponName.UZI, WeaponImproveType.SHOT_UPGRADE);
        Characters.SetActualHealthPointsPercent(0.001f);
        // 0.001 reads back as 0.01, the floor for health. It also proves the wound was stored, so
        // the 1 read after completion is a real reset.
        Assert.Equal(0.01f, Characters.GetActualHealthPointsPercent());

        Missions.CompleteCurrentSubMission();

        Assert.Equal((keepsPurchases, keepsPurchases), (Missions.HaveExtraLife(), Missions.GetImprovedWeaponName().Count == 1));
        Assert.Equal(1, Characters.GetActualHealthPointsPercent());
    }

    [Fact]
    public void ExtraArmourComesOnlyWithANewMission()
    {
        Missions.DebugMoveTo(2, 1, 3);
        // With the flag cleared by hand, the level 10 character has no extra armour; the rollback
        // below brings it without any change to the character.
        Missions.SetNewMissionStatus(false);
        Characters.SetCharacterCurrentLevel(CharacterType.MR_JOHNY, 10);
        Characters.SetCurrentCharacterType(CharacterType.MR_JOHNY);
        Assert.Equal(0, Characters.GetActualArmorPercent());

        Missions.RollbackMission();
        // After a rollback IsNewLocation is true even at mission 1, unlike after an ordinary
        // completion, where it takes mission 0.
        Assert.Equal((new RoadmapPlace(2, 1), true, 1f), (Place, Missions.IsNewLocation(), Characters.GetActualArmorPercent()));

        Characters.SetCurrentCharacterType(CharacterType.POLICEMAN);
        Assert.Equal(0, Characters.GetActualArmorPercent());
    }

    [Fact]
    public void APlaceOffTheRoadMapLeadsToTheFirstRecordAndOnFromThere()
    {
        // Neither -1 nor 99 matches a record, so the place falls back to mission 0, stage 0 of the
        // requested location.
        Missions.DebugMoveTo(2, -1, 99);
        Assert.Equal(new RoadmapPlace(2), Place);

        Missions.CompleteCurrentSubMission();
        Assert.Equal(new RoadmapPlace(2, 0, 1), Place);
    }
}
