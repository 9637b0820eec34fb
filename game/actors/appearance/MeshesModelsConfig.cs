public sealed class MeshesModelsConfig : LoadableScriptableObject<MeshesModelsConfig>
{
    [Authored]
    public List<MashesModelsSetup> ModelsMeshesSetups { get; private set; } = [];

    public MashesModelsSetup Get(ModelsName name) =>
        ModelsMeshesSetups.Find(setup => setup.Name == name) ?? throw new ArgumentException($"Can not get setup for type:[{name}]");
}

[Authored]
public sealed class MashesModelsSetup
{
    public ModelsName Name { get; init; }
    public Model Mesh { get; init; } = null!;
    public Material Material { get; init; } = null!;
}
