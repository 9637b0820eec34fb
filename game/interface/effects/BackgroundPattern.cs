namespace HushPatrol.Game.Interface.Effects;

/// <summary>
/// The wallpaper of a full-screen dialog: each child is a row of icons that drifts right while the icons turn. A row jumps
/// back after <see cref="TranslationOffset"/>, which goes unseen if its icons repeat at that distance.
/// </summary>
public sealed class BackgroundPattern : Component
{
    public const float TranslationOffset = 300;

    /// <summary>Degrees a second.</summary>
    public const float RotationSpeed = 25;

    /// <summary>The seconds that one drift takes.</summary>
    public const float TranslationSpeed = 10;

    private readonly List<BackgroundPatternRow> _rows = [];
    [Authored] private bool _selfStart;
    private bool _launched;

    /// <summary>Only the first call does anything.</summary>
    public void LaunchPattern()
    {
        if (_launched)
        {
            return;
        }

        _launched = true;
        _rows.AddRange(
            Transform.Children.Select(row => new BackgroundPatternRow(row, TranslationOffset, RotationSpeed, TranslationSpeed)));
    }

    protected override void OnFirstFrame()
    {
        if (_selfStart)
        {
            LaunchPattern();
        }
    }

    protected override void OnDestroy()
    {
        _rows.ForEach(static row => row.Dispose());
        _rows.Clear();
    }
}
