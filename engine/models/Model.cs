using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Models;

/// <summary>Bevelled shapes in named colours, baked to one mesh when it is first asked for. See docs/models.md.</summary>
public sealed class Model : MeshSource, ICheckable
{
    private readonly Lazy<BakedModel> _baked;

    private Model() => _baked = new Lazy<BakedModel>(() => ModelBaker.Bake(this, Palette.Empty, withDistant: true));

    /// <exception cref="ContentException">A colour or a bone is unknown, or a part is not exactly one shape.</exception>
    public override Mesh Mesh => _baked.Value.Mesh;

    /// <summary>The names behind the vertices' bone indices.</summary>
    public IReadOnlyList<string> Bones => _baked.Value.Bones;

    [Authored]
    internal ModelPart[] Parts { get; private set; } = null!;

    [Authored("palette")]
    internal Dictionary<string, Paint> Colors { get; private set; } = [];

    [Authored("bones")]
    internal string[] ListedBones { get; private set; } = [];

    public void Check(Problems problems) => problems.Gather(() => _ = Mesh);
}

internal sealed record BakedModel(Mesh Mesh, IReadOnlyList<string> Bones);
