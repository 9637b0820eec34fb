using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>Lays baked light over one mesh from above. Like all our light, it is worked out for each vertex.</summary>
public sealed class LightmapAssigner : Component
{
    [Authored] private BakedLightmapData _bakedLightmapData = null!;
    [Authored] private MeshRenderer _meshRenderer = null!;

    private Mesh? _unlitMesh;

    /// <summary>Gives the renderer a lit copy of its mesh. A second call starts from the unlit one again.</summary>
    public void SetLightMaps()
    {
        if ((_unlitMesh ??= _meshRenderer.Mesh) is { } mesh)
        {
            var lit = Array.ConvertAll(
                mesh.Vertices, vertex => vertex with { Color = vertex.Color * _bakedLightmapData.LightAt(vertex.Position) });
            _meshRenderer.Mesh = new Mesh(lit, mesh.Indices);
        }
    }
}
