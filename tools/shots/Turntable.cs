using HushPatrol.Engine.Rendering;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>A floor, a sun and a camera, for looking at things that bring none of their own.</summary>
public sealed class Turntable
{
    /// <summary>The pitch at which the game looks down.</summary>
    public const float GamePitch = 55;

    private const float FieldOfView = 30;
    private const float FloorReach = 200;

    private static readonly Color FloorColor = new(0.6f, 0.6f, 0.72f);

    private readonly Camera _camera;
    private readonly Transform _sun;
    private readonly MeshRenderer _floor;

    public Turntable(HeadlessHost host)
    {
        host.Application.MakeCurrent();
        _camera = SceneObject.Create("Camera").Add<Camera>();
        (_camera.FieldOfView, _camera.Background) = (FieldOfView, FloorColor);
        _sun = SceneObject.Create("Sun").Add<Light>().Transform;
        _floor = SceneObject.Create("Floor").Add<MeshRenderer>();
        Vector2[] corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
        _floor.Mesh = new Mesh(
            [.. corners.Select(corner => new Vertex(corner.AtHeight(0) * FloorReach, Vector3.UnitY, FloorColor))],
            [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>The box around the live meshes, or a figure's worth of space where there are none.</summary>
    public Bounds Exhibit => Application.Current.RenderList.Renderers
        .OfType<MeshRenderer>()
        .Where(renderer => renderer != _floor && renderer.Mesh is not null)
        .Select(renderer => renderer.Mesh!.Bounds.Transformed(renderer.Transform.WorldMatrix))
        .DefaultIfEmpty(new Bounds(new Vector3(-1.5f, 0, -1.5f), new Vector3(1.5f, 2, 1.5f)))
        .Aggregate((all, next) => all.Including(next));

    /// <summary>Fills the picture with the exhibit. At a yaw of 0 the camera looks along +Z, as in the game.</summary>
    public void Aim(float pitch, float yaw, Bounds? framed = null)
    {
        var exhibit = framed ?? Exhibit;
        var rotation = Rotations.Euler(pitch, yaw, 0);
        var seen = exhibit.Transformed(Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))).Size;
        var distance = Math.Max(seen.X, seen.Y * _camera.Aspect) / _camera.WidthAt(1) + seen.Z / 2;
        _camera.Transform.Rotation = rotation;
        _camera.Transform.Position = exhibit.Center - _camera.Transform.Forward * distance;
        (_camera.Near, _camera.Far) = (distance / 10, distance * 10);
        _sun.Rotation = Rotations.Euler(52, yaw + 55, 0);
        _floor.Transform.Position = new Vector3(0, Math.Min(exhibit.Min.Y, 0) - 0.005f, 0);
    }
}
