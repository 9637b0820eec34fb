/*
 * Checks that adding a stage to a mission numbers its stages by their place in the list, and that
 * asking for an index past the end throws.
 */
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Roadmap;

namespace HushPatrol.Tests.Game.Missions;

public sealed class RoadmapTests
{
    [Fact]
    public void AddingAStageNumbersTheWholeMissionAfresh()
    {
        var mission = new MissionConfig();
        mission.AddSimpleSubMissionData();
        mission.AddSellerSubMissionData();
        // Inserting into the list goes round the mission's Add methods; the next Add must then
        // give the boss 1 and the seller 2.
        mission.SubMissionDatas.Insert(1, new BossSubMissionData());

        mission.AddTargetSubMissionData();

        Assert.Equal(
            [(0, MissionActivity.LEVEL), (1, MissionActivity.BOSS), (2, MissionActivity.SELLER), (3, MissionActivity.TARGET)],
            mission.GetAll().Select(static stage => (stage.Index, stage.SubMissionActivity)));
        Assert.Equal(3, mission.GetSubMissionData(3).Index);
        var error = Assert.Throws<ArgumentException>(() => mission.GetSubMissionData(4));
        Assert.Equal("Can not get subMissionData with index:[4]", error.Message);
    }
}
