using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Stages.Scenery;

/// <summary>
/// Shows all of a stage that never moves, as merged meshes small enough for a camera to skip. They are made when first
/// drawn and go with the scene.
/// </summary>
public sealed class StageScenery : Component
{
    [Authored] private StageLayout _layout = null!;

    protected override void OnWake()
    {
        var canvas = new SceneryCanvas(_layout.Plan);
        var painted = new Lazy<SceneryCanvas>(() => Paint(canvas));
        foreach (var chunk in canvas.Chunks)
        {
            SceneObject.Create("Chunk", Transform).Add<MeshRenderer>(renderer =>
            {
                renderer.Model = new ChunkSource(new Lazy<Mesh>(() => painted.Value.Take(chunk)));
                renderer.CastsShadows = chunk.Layer == SceneryLayer.Standing;
            });
        }
    }

    private SceneryCanvas Paint(SceneryCanvas canvas)
    {
        var plan = _layout.Plan;
        new FloorPainter(plan, _layout.Theme.Outside, canvas).Paint();
        new WallPainter(plan, canvas).Paint();
        new SurroundingsPainter(plan, _layout.Theme.Surroundings, canvas).Paint();
        foreach (var (piece, patch, front) in _layout.Furniture)
        {
            var middle = patch.Corner + new Cell(patch.Width / 2, -patch.Depth / 2);
            canvas.Put(SceneryLayer.Standing, middle, piece, plan.CentreOf(patch), front.Direction.Yaw());
        }

        return canvas;
    }

    private sealed class ChunkSource(Lazy<Mesh> mesh) : MeshSource
    {
        public override Mesh Mesh => mesh.Value;
    }
}
