using System.Collections.Frozen;
using System.Runtime.CompilerServices;
using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>Issues every draw of a mesh. The driver's copy of a mesh is let go once it has long been out of the scene.</summary>
internal sealed class MeshDrawer(GL gl) : IDisposable
{
    private const int KeptFrames = 600;

    private readonly Dictionary<Mesh, GpuMesh> _uploaded = [];
    private readonly ConditionalWeakTable<Mesh, DrawOrder> _orders = [];
    private long _frame;

    /// <summary>Since the frame began.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Since the frame began.</summary>
    public int Triangles { get; private set; }

    /// <summary>Uploads what is new in the scene, in view or not, so that walking into a room costs nothing.</summary>
    public void BeginFrame(List<MeshInstance> scene)
    {
        (DrawCalls, Triangles) = (0, 0);
        _frame++;
        foreach (var instance in scene)
        {
            Upload(instance);
        }

        foreach (var (mesh, copy) in _uploaded)
        {
            if (_frame - copy.LastUsedFrame > KeptFrames)
            {
                copy.Dispose();
                _uploaded.Remove(mesh);
            }
        }
    }

    /// <summary>The program must be in use.</summary>
    /// <param name="shape">How much of a figure's detail matters.</param>
    /// <param name="sections"><inheritdoc cref="GpuMesh.Draw" path="/param[@name='sections']"/></param>
    public void Draw(
        MeshInstance instance, MeshProgram program, MeshShape shape = MeshShape.Whole, Predicate<Bounds>? sections = null)
    {
        program.SetPose(instance.Pose);
        gl.FrontFace(instance.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        var drawn = Upload(instance).Draw(instance.Matrix * program.ViewProjection, shape, sections);
        Triangles += drawn;
        DrawCalls += drawn > 0 ? 1 : 0;
    }

    /// <inheritdoc cref="GpuMesh.IsCut"/>
    public bool IsCut(MeshInstance instance) => Upload(instance).IsCut;

    /// <summary>Worked out once for each mesh, on whichever thread asks first.</summary>
    public DrawOrder OrderOf(Mesh mesh) => _orders.GetValue(mesh, DrawOrder.Of);

    /// <summary>Lets go now of every copy but those of the given meshes, which the next frames would upload again.</summary>
    public void Forget(IReadOnlySet<Mesh> kept)
    {
        foreach (var (mesh, copy) in _uploaded)
        {
            if (!kept.Contains(mesh))
            {
                copy.Dispose();
                _uploaded.Remove(mesh);
            }
        }
    }

    public void Dispose() => Forget(FrozenSet<Mesh>.Empty);

    private GpuMesh Upload(MeshInstance instance)
    {
        if (!_uploaded.TryGetValue(instance.Mesh, out var copy))
        {
            _uploaded[instance.Mesh] = copy = new GpuMesh(gl, instance.Mesh, OrderOf(instance.Mesh));
        }

        copy.LastUsedFrame = _frame;
        return copy;
    }
}
