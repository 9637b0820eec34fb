using HushPatrol.Engine.Models;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages.Scenery;

internal enum SceneryLayer
{
    /// <summary>Casts shadows.</summary>
    Standing,
    Flat,

    /// <summary>The bare ground beyond the extent, all in one chunk.</summary>
    Horizon,
}

internal readonly record struct Chunk(SceneryLayer Layer, int Column = 0, int Row = 0);

/// <summary>Sorts scenery into chunks by the cell it belongs to.</summary>
internal sealed class SceneryCanvas(FloorPlan plan)
{
    private const int ChunkSize = 6;

    // How far past the plan a camera that follows someone inside it can see.
    private const int SeenAhead = 20;
    private const int SeenAside = 11;
    private const int SeenBehind = 9;

    private readonly Dictionary<Chunk, MeshBuilder> _builders = [];

    /// <summary>The cells that get scenery.</summary>
    public Patch Extent { get; } =
        new(plan.Whole.Corner + new Cell(-SeenAside, SeenAhead), plan.Width + 2 * SeenAside, plan.Length + SeenAhead + SeenBehind);

    /// <summary>What stands comes first, so that the floor it hides is never shaded.</summary>
    public IEnumerable<Chunk> Chunks =>
        Enum.GetValues<SceneryLayer>().SelectMany(layer => Extent.Cells.Select(cell => ChunkOf(layer, cell)).Distinct());

    public MeshBuilder this[SceneryLayer layer, Cell cell] =>
        _builders.TryGetValue(ChunkOf(layer, cell), out var builder) ? builder : _builders[ChunkOf(layer, cell)] = new MeshBuilder();

    public void Put(
        SceneryLayer layer, Cell cell, Piece piece, Vector3 position, float yaw, float scale = 1, Func<Vector3, float>? brightness = null)
    {
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.Yaw(yaw));
        matrix.Translation = position + Vector3.UnitY * piece.Lift;
        this[layer, cell].Add(piece.Mesh.Vertices, piece.Mesh.Indices, matrix, brightness);
    }

    /// <summary>Hands over a chunk's mesh, and forgets it.</summary>
    public Mesh Take(Chunk chunk) => (_builders.Remove(chunk, out var builder) ? builder : new MeshBuilder()).Build();

    private Chunk ChunkOf(SceneryLayer layer, Cell cell) => layer == SceneryLayer.Horizon
        ? new Chunk(layer)
        : new Chunk(layer, (cell.X - Extent.Corner.X) / ChunkSize, (Extent.Corner.Z - cell.Z) / ChunkSize);
}
