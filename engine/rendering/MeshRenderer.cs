namespace HushPatrol.Engine.Rendering;

public class MeshRenderer : Renderer
{
    private Mesh? _generated;

    [Authored]
    public MeshSource? Model { get; set; }

    /// <summary>The model's mesh, unless code has given one of its own.</summary>
    public Mesh? Mesh
    {
        get => _generated ?? Model?.Mesh;
        set => _generated = value;
    }

    [Authored]
    public bool CastsShadows { get; set; } = true;
}
