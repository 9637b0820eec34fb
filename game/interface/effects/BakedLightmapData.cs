namespace HushPatrol.Game.Interface.Effects;

[Authored]
public sealed class BakedLightmapData
{
    /// <summary>Rows of light, from -Z to +Z, each from -X to +X.</summary>
    public List<List<Color>> Texture { get; init; } = null!;

    /// <summary>There is one map, number 0; any other number leaves the mesh as it is.</summary>
    public int LightmapIndex { get; init; }

    /// <summary>From the mesh's X and Z to the map's 0 to 1: the two factors, then the two offsets.</summary>
    public Vector4 LightmapOffsetScale { get; init; } = new(1, 1, 0, 0);

    public Color LightAt(Vector3 point)
    {
        var fit = LightmapOffsetScale;
        return LightmapIndex == 0 ? Pick(Pick(Texture, (point.Z * fit.Y) + fit.W), (point.X * fit.X) + fit.Z) : Color.White;
    }

    private static T Pick<T>(List<T> cells, float share) => cells[Math.Clamp((int)(share * cells.Count), 0, cells.Count - 1)];
}
