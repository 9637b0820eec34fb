using HushPatrol.Engine.Models;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages.Scenery;

/// <summary>
/// All of a stage that never moves, as two merged meshes. Each is made when it is first asked for, on any thread.
/// </summary>
internal sealed class StageScenery(Theme theme, FloorPlan plan, IReadOnlyList<Furniture> furniture)
{
    /// <summary>What stands on the floor. Its faces that no camera sees come last, and only cast shadows.</summary>
    public MeshSource Standing => field ??= new Painting(PaintStanding, new HiddenFaces(plan).Sort);

    public MeshSource Floor => field ??= new Painting(mesh => new FloorPainter(plan, theme.Outside, mesh).Paint());

    private void PaintStanding(MeshBuilder mesh)
    {
        new WallPainter(plan, mesh).Paint();
        new SurroundingsPainter(plan, theme.Surroundings, mesh).Paint();
        foreach (var (piece, patch, front) in furniture)
        {
            piece.AddTo(mesh, plan.CentreOf(patch), front.Direction.Yaw());
        }
    }

    private sealed class Painting(Action<MeshBuilder> paint, Func<Mesh, Mesh>? then = null) : MeshSource
    {
        private readonly Lazy<Mesh> _mesh = new(() =>
        {
            var mesh = new MeshBuilder();
            paint(mesh);
            return then is null ? mesh.Build() : then(mesh.Build());
        });

        public override Mesh Mesh => _mesh.Value;
    }
}
