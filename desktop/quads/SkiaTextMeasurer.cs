namespace HushPatrol.Desktop.Quads;

/// <summary>Measures the typeface that the window draws with. It needs no window itself.</summary>
public sealed class SkiaTextMeasurer : ITextMeasurer
{
    private readonly Typeface _typeface = new();
    private readonly Dictionary<char, float> _advances = [];

    public float Advance(char character)
    {
        if (!_advances.TryGetValue(character, out var advance))
        {
            _advances[character] = advance = _typeface.Advance(character);
        }

        return advance;
    }
}
