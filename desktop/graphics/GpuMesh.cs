using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>The driver's copy of a mesh, which follows changes to its vertices.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL _gl;
    private readonly Mesh _mesh;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly DrawOrder _order;
    private MeshSection[] _sections;
    private int _version;
    private bool _isChanged;

    public GpuMesh(GL gl, Mesh mesh, DrawOrder order)
    {
        (_gl, _mesh, _version) = (gl, mesh, mesh.Version);
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        (_order, _sections) = (order, order.Sections);
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, order.Indices, BufferUsageARB.StaticDraw);
        UploadVertices(BufferUsageARB.StaticDraw);
        DescribeAttribute(0, firstFloat: 0, floats: 3);
        DescribeAttribute(1, firstFloat: 3, floats: 3);
        DescribeAttribute(2, firstFloat: 6, floats: 4);
        DescribeAttribute(3, firstFloat: 10, floats: 2);
    }

    public long LastUsedFrame { get; set; }

    /// <summary>It is drawn in sections, of which a draw can take only some.</summary>
    public bool IsCut => _sections.Length > 0 && _version == _mesh.Version;

    /// <summary>Draws, in one call, at least all that the matrix brings into view. Returns the number of triangles.</summary>
    /// <param name="sections">Of a cut mesh, those to draw, by their boxes in the mesh; all when null.</param>
    public int Draw(in Matrix4x4 meshToClip, MeshShape shape, Predicate<Bounds>? sections = null)
    {
        _gl.BindVertexArray(_layout);
        if (_version != _mesh.Version)
        {
            // What the mesh was drawn as when coarser is left behind by its changes.
            (_version, _sections, _isChanged) = (_mesh.Version, [], true);
            UploadVertices(BufferUsageARB.StreamDraw);
        }

        if (_sections.Length > 0)
        {
            return DrawSections(new Frustum(meshToClip), sections);
        }

        var (first, count) = _order.RunOf(_isChanged ? MeshShape.Whole : shape, _mesh.Indices.Length);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
        return count / 3;
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    private int DrawSections(in Frustum frustum, Predicate<Bounds>? chosen)
    {
        var counts = stackalloc uint[_sections.Length];
        var offsets = stackalloc void*[_sections.Length];
        var (runs, end, total) = (0, -1, 0);
        foreach (var section in _sections)
        {
            if (!frustum.Touches(section.Bounds) || chosen?.Invoke(section.Bounds) == false)
            {
                continue;
            }

            if (section.First != end)
            {
                offsets[runs] = (void*)(section.First * sizeof(int));
                counts[runs++] = 0;
            }

            counts[runs - 1] += (uint)section.Count;
            end = section.First + section.Count;
            total += section.Count;
        }

        if (runs > 0)
        {
            _gl.MultiDrawElements(PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, offsets, (uint)runs);
        }

        return total / 3;
    }

    /// <summary>The mesh's own, then its distant mesh's, with no merged copy kept on this side.</summary>
    private void UploadVertices(BufferUsageARB usage)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        var distant = _isChanged ? [] : _order.DistantVertices;
        if (distant.Length == 0)
        {
            _gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, _mesh.Vertices, usage);
            return;
        }

        var own = (nuint)(_mesh.Vertices.Length * sizeof(Vertex));
        _gl.BufferData(BufferTargetARB.ArrayBuffer, own + (nuint)(distant.Length * sizeof(Vertex)), null, usage);
        _gl.BufferSubData<Vertex>(BufferTargetARB.ArrayBuffer, 0, _mesh.Vertices);
        _gl.BufferSubData<Vertex>(BufferTargetARB.ArrayBuffer, (nint)own, distant);
    }

    private void DescribeAttribute(uint location, int firstFloat, int floats)
    {
        _gl.EnableVertexAttribArray(location);
        _gl.VertexAttribPointer(
            location, floats, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), firstFloat * sizeof(float));
    }
}
