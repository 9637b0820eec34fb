using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Languages;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Chests;

namespace HushPatrol.Game.Missions.Roadmap;

/// <summary>A mission's target, and what catching them pays.</summary>
[Authored]
public sealed class MissionTargetsConfig : Asset
{
    /// <summary>A picture for whoever writes the roadmap; the game shows <see cref="TargetSprite"/>.</summary>
    public Sprite? PreviewIcon { get; init; }

    /// <summary>A text key.</summary>
    public string TargetName { get; init; } = "";

    public Sprite TargetSprite { get; init; } = null!;

    public ResourceType TargetRewardResourceType { get; init; }

    public long TargetRewardResourceCount { get; init; }

    /// <summary>The chests offered after the target stage, in order.</summary>
    public List<ChestsConfigurationData> CustomConfiguration { get; init; } = [];

    public string LocalizedTargetName => Localization.Translate(TargetName);
}
