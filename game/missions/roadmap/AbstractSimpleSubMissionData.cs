using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Roadmap;

/// <summary>One stage of a mission.</summary>
[Authored]
public abstract class AbstractSimpleSubMissionData(MissionActivity activity) : ISubMissionData
{
    /// <summary>Its place in its mission's list.</summary>
    [Authored]
    public int Index { get; internal set; }

    /// <summary>The scene that plays the stage. It must hold a sub-mission of this record's kind.</summary>
    public string ScenePath { get; init; } = "";

    public MissionActivity SubMissionActivity { get; } = activity;
}

public sealed class SimpleSubMissionData() : AbstractSimpleSubMissionData(MissionActivity.LEVEL);

public sealed class SellerSubMissionData() : AbstractSimpleSubMissionData(MissionActivity.SELLER);

public sealed class BossSubMissionData() : AbstractSimpleSubMissionData(MissionActivity.BOSS);

public sealed class TargetSubMissionData() : AbstractSimpleSubMissionData(MissionActivity.TARGET);

/// <summary>An entry in a mission's list of stages.</summary>
public interface ISubMissionData;
