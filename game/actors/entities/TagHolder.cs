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

    /// <summary>
    /// What it gives its object's marks: sight asks of every guard near every other whether it carries a tag, and searching
    /// the components for the holder would cost many times as much.
    /// </summary>
    public static ulong MarksOf(List<TagType> tags)
    {
        var marks = 0UL;
        foreach (var tag in tags)
        {
            marks |= MarkOf(tag);
        }

        return marks;
    }

    /// <summary>A bit of its own for each tag. The tags' numbers run into the thousands, too far apart to shift by.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A tag given no bit here.</exception>
    private static ulong MarkOf(TagType tag) => 1UL << tag switch
    {
        TagType.NONE => 0,
        TagType.PLAYER => 1,
        TagType.ENEMY => 2,
        TagType.CORP_TRIGGER => 3,
        TagType.LOCATION_STATIC_OBJECT => 4,
        TagType.DESTRUCTIBLE_OBJECT => 5,
        TagType.CORP_PHYSICAL => 6,
        TagType.STEALTH_PLAYER => 7,
        TagType.STEALTH_ENEMY => 8,
        TagType.DEFAULT => 9,
        TagType.OBSTACLE_OBJECT => 10,
        _ => throw new ArgumentOutOfRangeException(nameof(tag), tag, "this tag has no mark"),
    };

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
            SceneObject.Marks = MarksOf(Tags);
        }
    }

    protected override void OnWake() => SceneObject.Marks = MarksOf(Tags);

    protected override void OnDestroy() => SceneObject.Marks = 0;
}
