using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Entities;

/// <summary>What an entity looks for and may hit.</summary>
[Authored]
public sealed class TagCollection
{
    public List<TagType> Tags { get; init; } = [];
}

public interface ITagContainable
{
    TagCollection GetTags();
}

public static class ConstantTag
{
    /// <summary>The layer that stops bullets, and the engine tag that stops blasts.</summary>
    public const string ObstacleObject = "ObstacleObject";
}
