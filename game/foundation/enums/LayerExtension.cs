namespace HushPatrol.Game.Foundation.Enums;

public static class LayerExtension
{
    /// <summary>The layer on which objects with the tag lie; an empty record for a tag that has none.</summary>
    public static LayerData GetCorrespondingLayerData(this TagType tag) => tag switch
    {
        TagType.PLAYER or TagType.STEALTH_PLAYER => DataOf(LayerType.Player),
        TagType.ENEMY or TagType.CORP_TRIGGER or TagType.STEALTH_ENEMY => DataOf(LayerType.Enemy),
        TagType.DESTRUCTIBLE_OBJECT => DataOf(LayerType.DestructibleObject),
        TagType.CORP_PHYSICAL => DataOf(LayerType.CorpsePhysical),
        TagType.DEFAULT => DataOf(LayerType.Default),
        TagType.OBSTACLE_OBJECT => DataOf(LayerType.ObstacleObject),
        _ => default,
    };

    /// <summary>The layers of all the tags. Allocates nothing.</summary>
    public static LayerMask ConvertToLayerMask(this IReadOnlyList<TagType> tags)
    {
        var mask = LayerMask.None;
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i].GetCorrespondingLayerData() is { Name: not null } layer)
            {
                mask |= LayerMask.Of(layer.Index);
            }
        }

        return mask;
    }

    private static LayerData DataOf(LayerType layer) => new(Enum.GetName(layer), (int)layer);

    public readonly record struct LayerData(string? Name, int Index);
}
