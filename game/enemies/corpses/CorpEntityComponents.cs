using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Enemies.Corpses;

[Authored]
public sealed class CorpEntityComponents
{
    /// <summary>The whole character, which a trash can shrinks and destroys.</summary>
    public SceneObject Parent { get; init; } = null!;

    /// <summary>The ragdoll's root, which a trash can moves.</summary>
    public Transform RootTransform { get; init; } = null!;

    public Collider TriggerCollider { get; init; } = null!;
    public Rigidbody EntityRb { get; init; } = null!;
    public Collider EntityCollider { get; init; } = null!;
    public List<Renderer> CorpMeshRenderer { get; init; } = [];
}
