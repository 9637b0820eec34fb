/*
 * Holds one mesh in OpenGL buffers and draws it in whichever way its state allows. The constructor
 * uploads the vertices and the DrawOrder's indices; Draw first catches up with a new mesh version,
 * then takes one of three paths: sections culled against the view, a coarser shape uploaded on
 * first use, or the plain index range. A change to the mesh closes the first two paths for good.
 * Calls need the GL context to be current, and no draw may follow Dispose.
 */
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
    private MeshSection[] _unseen;
    /// <summary>
    /// Null until a coarser shape is first drawn. Its Vertices can be the same buffer as _vertices,
    /// so it does not always own what it names.
    /// </summary>
    private Coarser? _coarser;
    /// <summary>
    /// The mesh version last uploaded. Until Draw catches up, the mismatch makes IsCut false, so
    /// MeshPass does not split into two draws a mesh that is about to lose its sections.
    /// </summary>
    private int _version;
    private bool _isChanged;

    public GpuMesh(GL gl, Mesh mesh, DrawOrder order)
    {
        (_gl, _mesh, _version) = (gl, mesh, mesh.Version);
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        (_order, _sections, _unseen) = (order, order.Sections, order.Unseen);
        // The layout is bound first because it records the index buffer bound after it. The vertex
        // buffer is recorded only by the attribute pointers, so it must be bound by the time
        // DescribeVertices runs.
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, order.Indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        DescribeVertices();
    }

    public long LastUsedFrame { get; set; }

    /// <summary>It is drawn in sections, of which a draw can take only some.</summary>
    public bool IsCut => HasSections && _version == _mesh.Version;

    // Every triangle of a mesh may only cast shadows, which leaves it with unseen sections alone.
    private bool HasSections => _sections.Length + _unseen.Length > 0;

    /// <summary>Draws, in one call, at least all that the matrix brings into view. Returns the number of triangles.</summary>
    /// <param name="sections">Of a cut mesh, those to draw, by their boxes in the mesh; all when null.</param>
    public int Draw(in Matrix4x4 meshToClip, MeshShape shape, Predicate<Bounds>? sections = null)
    {
        if (_version != _mesh.Version)
        {
            // What the mesh was drawn as when coarser is left behind by its changes.
            (_version, _sections, _unseen, _isChanged) = (_mesh.Version, [], [], true);
            // No layout need be bound for this: the attribute pointers refer to the buffer by
            // name, and refilling it keeps that name. The indices stay as first uploaded.
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
            _gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, _mesh.Vertices, BufferUsageARB.StreamDraw);
        }

        if (HasSections)
        {
            _gl.BindVertexArray(_layout);
            return DrawSections(new Frustum(meshToClip), sections, withUnseen: shape == MeshShape.Shadow);
        }

        // A coarser shape has a layout of its own, bound in its stead.
        var (layout, first, count) = (_layout, 0, shape == MeshShape.Shadow ? _mesh.Indices.Length : _mesh.ShownIndices);
        if (shape != MeshShape.Whole && !_isChanged && _order.Coarser is { } shapes && shapes.RunOf(shape) is { } run)
        {
            (layout, (first, count)) = ((_coarser ??= UploadCoarser(shapes)).Layout, run);
        }

        _gl.BindVertexArray(layout);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
        return count / 3;
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
        if (_coarser is { } coarser)
        {
            _gl.DeleteVertexArray(coarser.Layout);
            _gl.DeleteBuffer(coarser.Indices);
            // When the coarser shapes share the mesh's vertices, that buffer has already been
            // deleted above.
            if (coarser.Vertices != _vertices)
            {
                _gl.DeleteBuffer(coarser.Vertices);
            }
        }
    }

    private int DrawSections(in Frustum frustum, Predicate<Bounds>? chosen, bool withUnseen)
    {
        var sections = withUnseen ? _sections.Length + _unseen.Length : _sections.Length;
        var counts = stackalloc uint[sections];
        var offsets = stackalloc void*[sections];
        var (runs, end, total) = (0, -1, 0);
        for (var i = 0; i < sections; i++)
        {
            var section = i < _sections.Length ? _sections[i] : _unseen[i - _sections.Length];
            // The frustum comes from the mesh-to-clip matrix, so it can be tested against boxes in
            // mesh space. Without a predicate the comparison is null == false, which is not true,
            // and the section is kept.
            if (!frustum.Touches(section.Bounds) || chosen?.Invoke(section.Bounds) == false)
            {
                continue;
            }

            // Sections that follow on from each other in the index buffer become one run. With
            // (first, count) of (0, 30), (30, 60) and (120, 30) all taken, there are two runs,
            // with counts 90 and 30 and byte offsets 0 and 480, and 40 triangles are returned. As
            // end starts at -1, the first section taken opens a run, which keeps runs - 1 in range
            // below.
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

    /// <summary>A layout of their own, over the distant mesh's vertices or else the mesh's, with the shapes' indices.</summary>
    private Coarser UploadCoarser(CoarserShapes shapes)
    {
        var vertices = shapes.Vertices.Length > 0 ? _gl.GenBuffer() : _vertices;
        var coarser = new Coarser(_gl.GenVertexArray(), vertices, _gl.GenBuffer());
        // Bound before the index buffer, which would otherwise replace the one recorded in
        // whatever layout was bound before.
        _gl.BindVertexArray(coarser.Layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, coarser.Vertices);
        if (coarser.Vertices != _vertices)
        {
            _gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, shapes.Vertices, BufferUsageARB.StaticDraw);
        }

        DescribeVertices();
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, coarser.Indices);
        var (distant, thinned, shadow) = (shapes.Distant.Length, shapes.Thinned.Length, shapes.Shadow.Length);
        var size = (nuint)((distant + thinned + shadow) * sizeof(int));
        // Room for the three lists is made first, then each is copied in at its byte offset: after
        // 300 distant and 120 thinned indices, the shadow's start at 420 * 4 = 1680. The order
        // must agree with the runs that RunOf gives.
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, size, null, BufferUsageARB.StaticDraw);
        _gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, 0, shapes.Distant);
        _gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, distant * sizeof(int), shapes.Thinned);
        _gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, (distant + thinned) * sizeof(int), shapes.Shadow);
        return coarser;
    }

    private void DescribeVertices()
    {
        // The attributes take floats 0-2, 3-5, 6-9 and 10-11 of a Vertex, so a change to its
        // layout must be matched here.
        DescribeAttribute(0, firstFloat: 0, floats: 3);
        DescribeAttribute(1, firstFloat: 3, floats: 3);
        DescribeAttribute(2, firstFloat: 6, floats: 4);
        DescribeAttribute(3, firstFloat: 10, floats: 2);
    }

    private void DescribeAttribute(uint location, int firstFloat, int floats)
    {
        _gl.EnableVertexAttribArray(location);
        _gl.VertexAttribPointer(
            location, floats, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), firstFloat * sizeof(float));
    }

    private readonly record struct Coarser(uint Layout, uint Vertices, uint Indices);
}
