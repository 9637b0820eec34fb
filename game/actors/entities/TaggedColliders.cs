using HushPatrol.Engine.Physics;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Entities;

/// <summary>Lets a query return only colliders whose object carries one of the tags.</summary>
public readonly struct TaggedColliders(List<TagType> tags) : IColliderFilter
{
    private readonly ulong _marks = TagHolder.MarksOf(tags);

    public ulong Marks => _marks;

    public bool Admits(Collider collider) => (collider.SceneObject.Marks & _marks) != 0;
}
