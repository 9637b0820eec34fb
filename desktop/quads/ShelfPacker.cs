namespace HushPatrol.Desktop.Quads;

/// <summary>Finds room for rectangles on a square, in rows of like height.</summary>
internal sealed class ShelfPacker(int side)
{
    /// <summary>Heights are rounded up to a multiple of this, so that near ones share a shelf.</summary>
    private const int HeightStep = 16;

    private readonly Dictionary<int, (int X, int Y)> _openShelves = [];
    private int _top;

    public bool TryPlace(int width, int height, out (int X, int Y) corner)
    {
        height = (height + HeightStep - 1) / HeightStep * HeightStep;
        if (!_openShelves.TryGetValue(height, out corner) || corner.X + width > side)
        {
            if (_top + height > side)
            {
                return false;
            }

            corner = (0, _top);
            _top += height;
        }

        _openShelves[height] = (corner.X + width, corner.Y);
        return true;
    }
}
