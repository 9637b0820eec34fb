using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>A mesh as it stands on this frame.</summary>
internal sealed class MeshInstance
{
    private const int RowsPerBone = 3;
    private const int FramesToSettle = 30;

    private Vector4[] _pose = [];
    private int _meshVersion;
    private int _stillFrames = FramesToSettle;

    public Mesh Mesh { get; private set; } = null!;
    public Material? Material { get; set; }
    public int Layer { get; set; }
    public int SortingOrder { get; set; }
    public bool CastsShadows { get; set; }
    public bool ShowsWhenHidden { get; set; }

    /// <summary>It hangs from a figure's skeleton, as a weapon or a shield does.</summary>
    public bool IsCarried { get; init; }

    /// <summary>
    /// It is known to move from the start, so it is not taken to be at rest until it has stood still a while. Otherwise
    /// it would join the kept shadows on a stage's first frame only to leave them, and have them drawn again, on the next.
    /// </summary>
    public bool MovesAtFirst
    {
        init => _stillFrames = value ? 0 : FramesToSettle;
    }

    /// <summary>From the mesh to the world; for a figure, that of its first bone.</summary>
    public Matrix4x4 Matrix { get; private set; }

    /// <summary>The three rows of each bone's matrix, as the shaders take them.</summary>
    public ReadOnlySpan<Vector4> Pose => _pose;

    /// <summary>In the world.</summary>
    public Bounds Bounds { get; private set; }

    public bool IsMirrored { get; private set; }
    public bool IsFigure => _pose.Length > RowsPerBone;
    public BlendMode Blend => Material?.Blend ?? BlendMode.Opaque;

    /// <summary>It has not moved or changed of late, so it will probably look the same on the next frame.</summary>
    public bool IsAtRest => _stillFrames >= FramesToSettle;

    /// <summary>Call once a frame, with one matrix for a mesh that moves as a whole or with one for each bone.</summary>
    public void Place(Mesh mesh, ReadOnlySpan<Matrix4x4> bones)
    {
        var isNew = _pose.Length == 0;
        var hasChanged = WritePose(bones) || mesh != Mesh || mesh.Version != _meshVersion;
        _stillFrames = hasChanged && !isNew ? 0 : Math.Min(_stillFrames + 1, FramesToSettle);
        if (hasChanged)
        {
            (Mesh, _meshVersion, Matrix) = (mesh, mesh.Version, bones[0]);
            IsMirrored = Matrix.GetDeterminant() < 0;

            // Limbs swing out of the box of the rest pose, by less than half the figure's height.
            var reach = new Vector3(IsFigure ? mesh.Bounds.Size.Y / 2 : 0);
            Bounds = new Bounds(mesh.Bounds.Min - reach, mesh.Bounds.Max + reach).Transformed(Matrix);
        }
    }

    public Vector4 ColorOr(string property, Vector4 fallback) =>
        Material is not null && Material.TryGetColor(property, out var color) ? color.ToVector() : fallback;

    private bool WritePose(ReadOnlySpan<Matrix4x4> bones)
    {
        Span<Vector4> rows = stackalloc Vector4[bones.Length * RowsPerBone];
        for (var bone = 0; bone < bones.Length; bone++)
        {
            var (turned, first) = (Matrix4x4.Transpose(bones[bone]), bone * RowsPerBone);
            (rows[first], rows[first + 1], rows[first + 2]) = (turned.X, turned.Y, turned.Z);
        }

        if (rows.SequenceEqual(_pose))
        {
            return false;
        }

        Array.Resize(ref _pose, rows.Length);
        rows.CopyTo(_pose);
        return true;
    }
}
