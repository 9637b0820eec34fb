using System.Runtime.CompilerServices;

namespace HushPatrol.Desktop.Graphics;

/// <summary>The space that a view-projection matrix, with depth from 0 to 1, shows.</summary>
public readonly struct Frustum
{
    private readonly Planes _planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        _planes[0] = columns.W + columns.X;
        _planes[1] = columns.W - columns.X;
        _planes[2] = columns.W + columns.Y;
        _planes[3] = columns.W - columns.Y;
        _planes[4] = columns.W - columns.Z;
        _planes[5] = columns.Z;
    }

    /// <summary>May also be true of a box that lies just outside a corner.</summary>
    public bool Touches(in Bounds box)
    {
        var center = new Vector4(box.Center, 1);
        var half = box.Size / 2;
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), half) < 0)
            {
                return false;
            }
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
