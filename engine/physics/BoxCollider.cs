/*
 * Describes a box by half its scaled size and no radius, so its corners stay sharp.
 */
namespace HushPatrol.Engine.Physics;

public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override ConvexShape Outline(Vector3 scale) => new(Vector3.Zero, Quaternion.Identity, Size * scale / 2, 0);
}
