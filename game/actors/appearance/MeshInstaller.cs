/*
 * Gives the figure's renderer the mesh and material that MeshesModelsConfig holds for a model
 * name, and sets whether the figure shows when hidden.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Appearance;

/// <summary>Dresses the shared figure as one of the cast.</summary>
public sealed class MeshInstaller : Component
{
    [Authored] private bool _withoutOutline;

    [Authored]
    public FigureRenderer SkinnedMeshRenderer { get; private set; } = null!;

    public Transform GetMeshTransform() => SkinnedMeshRenderer.Transform;

    /// <summary>
    /// A name without a setup throws in the lookup, before the renderer is touched.
    /// </summary>
    public void ChangeModelMesh(ModelsName name)
    {
        var setup = MeshesModelsConfig.Read(config => config.Get(name));
        SkinnedMeshRenderer.Model = setup.Mesh;
        SkinnedMeshRenderer.SharedMaterial = setup.Material;
        SkinnedMeshRenderer.ShowsWhenHidden = !_withoutOutline;
    }
}
