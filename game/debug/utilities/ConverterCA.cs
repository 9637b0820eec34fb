using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Debug.Utilities;

/// <summary>
/// Turns a picture into a grid of characters, one for each pixel's first strong channel, and the grid into a picture.
/// </summary>
public sealed class ConverterCA : DebugPanel
{
    private const float Strong = 0.5f;

    [Authored] private Image _image = null!;
    [Authored] private PixelSprite _inputTexture = null!;

    private string _convertedArray = "";

    public string ConvertTextureToCharArray() => _convertedArray = string.Concat(_inputTexture.Pixels.Select(ToCharacter));

    /// <summary>Does nothing before a conversion.</summary>
    public void Deconvert()
    {
        if (_convertedArray.Length > 0)
        {
            _image.Sprite = new PixelSprite(_inputTexture.Width, _inputTexture.Height, _convertedArray.Select(ToColor));
        }
    }

    private static char ToCharacter(Color pixel) => pixel switch
    {
        { R: > Strong } => 'r',
        { G: > Strong } => 'g',
        { B: > Strong } => 'b',
        _ => ' ',
    };

    private static Color ToColor(char character) => character switch
    {
        'r' => new Color(1, 0, 0),
        'g' => new Color(0.5f, 1, 0),
        'b' => new Color(0, 0, 1),
        _ => Color.White,
    };
}
