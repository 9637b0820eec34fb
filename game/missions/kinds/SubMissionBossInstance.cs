using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Kinds;

/// <summary>A level in which nothing can hurt the hero once its areas are cleared.</summary>
public sealed class SubMissionBossInstance : SubMissionLevelInstance
{
    public override MissionActivity Activity => MissionActivity.BOSS;

    protected override void OnAllAreasCleared()
    {
        PlayerEntity.Health.SetImmortal(true);
        base.OnAllAreasCleared();
    }
}
