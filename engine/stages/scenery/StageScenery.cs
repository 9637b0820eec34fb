using HushPatrol.Engine.Models;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Stages.Scenery;

/// <summary>
/// Shows all of a stage that never moves, as two merged meshes. They are made when first drawn and go with the scene.
/// </summary>
public sealed class StageScenery : Component
{
    [Authored] private StageLayout _layout = null!;

    protected override void OnWake()
    {
        // What stands is drawn first, so that the floor it hides is never shaded.
        Show("Standing", PaintStanding, castsShadows: true);
        Show("Floor", mesh => new FloorPainter(_layout.Plan, _layout.Theme.Outside, mesh).Paint(), castsShadows: false);
    }

    private void Show(string name, Action<MeshBuilder> paint, bool castsShadows) =>
        SceneObject.Create(name, Transform).Add<MeshRenderer>(renderer =>
            (renderer.Model, renderer.CastsShadows) = (new Painting(paint), castsShadows));

    private void PaintStanding(MeshBuilder mesh)
    {
        var plan = _layout.Plan;
        new WallPainter(plan, mesh).Paint();
        new SurroundingsPainter(plan, _layout.Theme.Surroundings, mesh).Paint();
        foreach (var (piece, patch, front) in _layout.Furniture)
        {
            piece.AddTo(mesh, plan.CentreOf(patch), front.Direction.Yaw());
        }
    }

    private sealed class Painting(Action<MeshBuilder> paint) : MeshSource
    {
        public override Mesh Mesh => field ??= Paint();

        private Mesh Paint()
        {
            var mesh = new MeshBuilder();
            paint(mesh);
            return mesh.Build();
        }
    }
}
