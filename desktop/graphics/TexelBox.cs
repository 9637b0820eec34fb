namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// A rectangle of a map's texels, from <c>Left</c> and <c>Bottom</c> up to but not including <c>Right</c> and <c>Top</c>.
/// </summary>
internal readonly record struct TexelBox(int Left, int Bottom, int Right, int Top)
{
    public int Area => IsEmpty ? 0 : (Right - Left) * (Top - Bottom);

    private bool IsEmpty => Right <= Left || Top <= Bottom;

    /// <summary>
    /// The texels of a square map that a box in the world may cover, with a texel more on each side for rounding. The map's
    /// view-projection must be orthographic.
    /// </summary>
    public static TexelBox Of(in Bounds box, in Matrix4x4 viewProjection, int texels)
    {
        var clip = box.Transformed(viewProjection);
        int Texel(float at, float beyond) => (int)Math.Clamp(MathF.Floor((at + 1) / 2 * texels) + beyond, 0, texels);
        return new TexelBox(Texel(clip.Min.X, -1), Texel(clip.Min.Y, -1), Texel(clip.Max.X, 2), Texel(clip.Max.Y, 2));
    }

    public TexelBox Union(TexelBox other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new TexelBox(
            Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
}
