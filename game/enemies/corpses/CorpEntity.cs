using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Enemies.Corpses;

/// <summary>A body as guards, cameras and trash cans find it: through its trigger, and only once.</summary>
public sealed class CorpEntity : AbstractEntity
{
    private const float BlinkSeconds = 0.5f;
    private const int BlinkPasses = 4;

    [Authored("corpEntityComponents")]
    public CorpEntityComponents Components { get; private set; } = null!;

    public bool CanInteract { get; private set; } = true;

    public void SetActive(bool isActive)
    {
        if (isActive)
        {
            // Switched off as well, or the ragdoll would spend its first steps inside the living body.
            Components.EntityCollider.Enabled = false;
            Components.EntityCollider.Destroy();
            Components.EntityRb.Destroy();
        }

        SceneObject.SetActive(isActive);
    }

    public void MarkAsInteracted()
    {
        CanInteract = false;
        Components.TriggerCollider.Enabled = false;
        BlinkCorp();
    }

    private void BlinkCorp()
    {
        foreach (var renderer in Components.CorpMeshRenderer)
        {
            renderer.Material.TweenColor(MaterialProperty.OutlineColor, Color.White, BlinkSeconds)
                .WithLoops(BlinkPasses, LoopType.Yoyo);
        }
    }
}
