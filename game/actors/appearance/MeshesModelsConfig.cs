/*
 * Holds the authored table from model name to mesh and material, which MeshInstaller reads to
 * dress a figure.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Appearance;

public sealed class MeshesModelsConfig : LoadableScriptableObject<MeshesModelsConfig>
{
    [Authored]
    public List<MashesModelsSetup> ModelsMeshesSetups { get; private set; } = [];

    /// <summary>
    /// Find takes the first match, so a later setup with the same name has no effect.
    /// </summary>
    public MashesModelsSetup Get(ModelsName name) =>
        ModelsMeshesSetups.Find(setup => setup.Name == name)
            ?? throw new ArgumentException($"Can not get setup for type:[{name}]");
}

[Authored]
public sealed class MashesModelsSetup
{
    public ModelsName Name { get; init; }
    public MeshSource Mesh { get; init; } = null!;
    public Material Material { get; init; } = null!;
}
