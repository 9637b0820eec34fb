namespace HushPatrol.Desktop.Quads;

/// <summary>Finds room for rectangles on a square: each drops to the lowest place that is wide enough for it.</summary>
internal sealed class SkylinePacker(int side)
{
    private const int ColumnWidth = 8;

    private readonly int[] _heights = new int[side / ColumnWidth];

    /// <summary>Of the highest column, from 0 for an empty square to 1 for a full one.</summary>
    public float Height => (float)_heights.Max() / side;

    public bool TryPlace(int width, int height, out (int X, int Y) corner)
    {
        var columns = (width + ColumnWidth - 1) / ColumnWidth;
        var (best, lowest) = (0, int.MaxValue);
        for (var first = 0; first + columns <= _heights.Length; first++)
        {
            var top = 0;
            for (var column = first; column < first + columns && top < lowest; column++)
            {
                top = Math.Max(top, _heights[column]);
            }

            (best, lowest) = top < lowest ? (first, top) : (best, lowest);
        }

        corner = (best * ColumnWidth, lowest);
        if (lowest > side - height)
        {
            return false;
        }

        _heights.AsSpan(best, columns).Fill(lowest + height);
        return true;
    }
}
