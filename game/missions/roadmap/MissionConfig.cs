namespace HushPatrol.Game.Missions.Roadmap;

/// <summary>One mission: its stages in order, and whom it hunts.</summary>
[Authored]
public sealed class MissionConfig : Asset
{
    public List<AbstractSimpleSubMissionData> SubMissionDatas { get; init; } = [];

    public MissionTargetsConfig MissionTargetsConfig { get; init; } = null!;

    /// <exception cref="ArgumentException">The index is out of range.</exception>
    public AbstractSimpleSubMissionData GetSubMissionData(int index) =>
        SubMissionDatas.ElementAtOrDefault(index) ?? throw new ArgumentException($"Can not get subMissionData with index:[{index}]");

    public IReadOnlyList<AbstractSimpleSubMissionData> GetAll() => SubMissionDatas;

    public int GetSubMissionsCount() => SubMissionDatas.Count;

    public MissionTargetsConfig GetTargetsConfig() => MissionTargetsConfig;
}
