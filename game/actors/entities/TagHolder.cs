using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Entities;

/// <summary>Says what an object is. It sits beside the collider by which the object is found.</summary>
public sealed class TagHolder : Component
{
    [Authored] private SceneObject? _customParent;

    [Authored]
    public List<TagType> Tags { get; private set; } = [];

    /// <summary>The object that counts as the tagged thing.</summary>
    public SceneObject Parent => _customParent ?? SceneObject;

    /// <summary>The holder beside the collider, if it carries any of the tags.</summary>
    public static TagHolder? Matching(Component collider, List<TagType> tags) =>
        collider.SceneObject.Find<TagHolder>() is { } holder && holder.IsActualTag(tags) ? holder : null;

    public bool IsActualTag(List<TagType> tags)
    {
        foreach (var tag in tags)
        {
            if (Tags.Contains(tag))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Overwrites the first occurrence, if there is one.</summary>
    public void Replace(TagType oldType, TagType newType)
    {
        if (Tags.IndexOf(oldType) is var index and >= 0)
        {
            Tags[index] = newType;
        }
    }
}
