using HushPatrol.Engine.Models;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages.Scenery;

/// <summary>
/// All of a stage that never moves, as merged meshes. Each is made when it is first asked for, on any thread.
/// </summary>
internal sealed class StageScenery
{
    private readonly Theme _theme;
    private readonly FloorPlan _plan;
    private readonly IReadOnlyList<Furniture> _furniture;
    private readonly Lazy<(Mesh Seen, Mesh Shadows)> _standing;

    public StageScenery(Theme theme, FloorPlan plan, IReadOnlyList<Furniture> furniture)
    {
        (_theme, _plan, _furniture) = (theme, plan, furniture);
        _standing = new(() =>
        {
            var mesh = new MeshBuilder();
            PaintStanding(mesh);
            return new HiddenFaces(plan).Sort(mesh.Build());
        });
        Standing = new Painting(() => _standing.Value.Seen);
        Shadows = new Painting(() => _standing.Value.Shadows);
        Floor = new Painting(() =>
        {
            var mesh = new MeshBuilder();
            new FloorPainter(plan, theme.Outside, mesh).Paint();
            return mesh.Build();
        });
    }

    /// <summary>What stands on the floor, as far as any camera sees it.</summary>
    public MeshSource Standing { get; }

    /// <summary>The faces of what stands that only the sun sees, which only cast shadows.</summary>
    public MeshSource Shadows { get; }

    public MeshSource Floor { get; }

    private void PaintStanding(MeshBuilder mesh)
    {
        new WallPainter(_plan, mesh).Paint();
        new SurroundingsPainter(_plan, _theme.Surroundings, mesh).Paint();
        foreach (var (piece, patch, front) in _furniture)
        {
            piece.AddTo(mesh, _plan.CentreOf(patch), front.Direction.Yaw());
        }
    }

    private sealed class Painting(Func<Mesh> paint) : MeshSource
    {
        private readonly Lazy<Mesh> _mesh = new(paint);

        public override Mesh Mesh => _mesh.Value;
    }
}
