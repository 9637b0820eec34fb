/*
 * Holds one mission's stages and target, and validates them. The authoring methods go through
 * Append, which adds a stage and renumbers the list, so that a stage's Index stays equal to its
 * place. The road-map reads the stages through GetAll, and Check reports numbering, reward and
 * scene problems to the collector it is given.
 */
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Meta.Chests;

namespace HushPatrol.Game.Missions.Roadmap;

/// <summary>One mission: its stages in order, and whom it hunts.</summary>
[Authored]
public sealed class MissionConfig : Asset, ICheckable
{
    public List<AbstractSimpleSubMissionData> SubMissionDatas { get; init; } = [];

    public MissionTargetsConfig MissionTargetsConfig { get; init; } = null!;

    /// <summary>
    /// Looks at the last stage only: level, boss, target gives true; target, level gives false, and
    /// so does an empty list.
    /// </summary>
    public bool EndsInTarget => SubMissionDatas is [.., TargetSubMissionData];

    /// <exception cref="ArgumentException">The index is out of range.</exception>
    public AbstractSimpleSubMissionData GetSubMissionData(int index) =>
        SubMissionDatas.ElementAtOrDefault(index)
        ?? throw new ArgumentException($"Can not get subMissionData with index:[{index}]");

    /// <summary>
    /// This is the list itself, not a copy, so later additions show through it. The road-map falls
    /// back to the first stage on a bad index, where GetSubMissionData throws.
    /// </summary>
    public IReadOnlyList<AbstractSimpleSubMissionData> GetAll() => SubMissionDatas;

    public int GetSubMissionsCount() => SubMissionDatas.Count;

    public MissionTargetsConfig GetTargetsConfig() => MissionTargetsConfig;

    // For authoring tools: each appends a stage of its kind and numbers the list afresh.
    public void AddSimpleSubMissionData() => Append(new SimpleSubMissionData());

    public void AddSellerSubMissionData() => Append(new SellerSubMissionData());

    public void AddBossSubMissionData() => Append(new BossSubMissionData());

    public void AddTargetSubMissionData() => Append(new TargetSubMissionData());

    /// <summary>Makes every stage's index its place in the list.</summary>
    public void ReinitializeIndexes()
    {
        foreach (var (index, stage) in SubMissionDatas.Index())
        {
            stage.Index = index;
        }
    }

    public void Check(Problems problems)
    {
        problems.RequireNumbered(this, "stages", SubMissionDatas.Select(stage => stage.Index));
        problems.RequireText(this, MissionTargetsConfig.TargetName);
        // Only a mission that ends in a target must have a chest, but chests listed for other
        // missions are still checked below.
        problems.Require(!EndsInTarget || MissionTargetsConfig.CustomConfiguration.Count > 0, this, "a target needs a chest");
        MissionTargetsConfig.CustomConfiguration.ForEach(chest => problems.RequireSoundChest(this, chest));
        foreach (var stage in SubMissionDatas)
        {
            problems.Require(
                AssetLibrary.Current.Files.Find(stage.ScenePath) is not null, this, $"there is no scene '{stage.ScenePath}'");
        }
    }

    private void Append(AbstractSimpleSubMissionData stage)
    {
        // A new stage starts with index 0, so adding a third would leave 0, 1, 0 without the
        // renumbering.
        SubMissionDatas.Add(stage);
        ReinitializeIndexes();
    }
}
