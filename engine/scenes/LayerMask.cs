namespace HushPatrol.Engine.Scenes;

/// <summary>A set of layers. Authored as a list of layer names, or "all".</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);
    public static LayerMask None => default;

    public static LayerMask Of(int layer) => new(1 << layer);

    public static LayerMask Named(params ReadOnlySpan<string> names)
    {
        var mask = None;
        foreach (var name in names)
        {
            mask |= Layers.IndexOf(name) is var layer and >= 0 ? Of(layer) : None;
        }

        return mask;
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}

public static class Layers
{
    /// <summary>The index of the project's layer of that name, or -1.</summary>
    public static int IndexOf(string name) => Application.Current.Assets.Project.Layers.GetValueOrDefault(name, -1);
}
