using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>Issues every draw of a mesh. A mesh is uploaded when first drawn, and let go once it has long been unused.</summary>
internal sealed class MeshDrawer(GL gl) : IDisposable
{
    private const int KeptFrames = 600;

    private readonly Dictionary<Mesh, GpuMesh> _uploaded = [];
    private long _frame;

    /// <summary>Since the frame began.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Since the frame began.</summary>
    public int Triangles { get; private set; }

    public void BeginFrame()
    {
        (DrawCalls, Triangles) = (0, 0);
        _frame++;
        foreach (var (mesh, copy) in _uploaded)
        {
            if (_frame - copy.LastDrawnFrame > KeptFrames)
            {
                copy.Dispose();
                _uploaded.Remove(mesh);
            }
        }
    }

    /// <summary>The program must be in use.</summary>
    public void Draw(MeshInstance instance, MeshProgram program)
    {
        if (!_uploaded.TryGetValue(instance.Mesh, out var copy))
        {
            _uploaded[instance.Mesh] = copy = new GpuMesh(gl, instance.Mesh);
        }

        program.SetPose(instance.Pose);
        gl.FrontFace(instance.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        copy.LastDrawnFrame = _frame;
        Triangles += copy.Draw(instance.Matrix * program.ViewProjection);
        DrawCalls++;
    }

    public void Dispose()
    {
        foreach (var copy in _uploaded.Values)
        {
            copy.Dispose();
        }
    }
}
