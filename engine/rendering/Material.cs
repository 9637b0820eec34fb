namespace HushPatrol.Engine.Rendering;

public enum BlendMode
{
    Opaque,
    Transparent,
    Additive,
}

/// <summary>
/// How a surface is drawn, with named properties for the shaders. A colour that is not set is white, a number 0.
/// </summary>
public sealed class Material : Asset, IMortal
{
    [Authored] private Dictionary<string, Color> _colors = [];
    [Authored] private Dictionary<string, float> _floats = [];
    private Component? _owner;

    [Authored]
    public BlendMode Blend { get; private set; }

    [Authored]
    public bool Unlit { get; private set; }

    public bool IsDestroyed => _owner is { IsDestroyed: true };
    public bool IsKept => _owner?.IsKept ?? true;

    /// <summary>A copy that can be changed freely, and whose tweens end with its owner.</summary>
    public Material CopyFor(Component owner)
    {
        var copy = (Material)MemberwiseClone();
        (copy._colors, copy._floats, copy._owner) = (new(_colors), new(_floats), owner);
        return copy;
    }

    public Color GetColor(string property) => _colors.GetValueOrDefault(property, Color.White);

    public bool TryGetColor(string property, out Color color) => _colors.TryGetValue(property, out color);

    public void SetColor(string property, Color value) => _colors[property] = value;

    public float GetFloat(string property, float otherwise = 0) => _floats.GetValueOrDefault(property, otherwise);

    public void SetFloat(string property, float value) => _floats[property] = value;

    public Tween TweenColor(string property, Color to, float duration) => Tweener.To(
        this, material => material.GetColor(property), (material, value) => material.SetColor(property, value), to, duration);

    public Tween TweenFloat(string property, float to, float duration) => Tweener.To(
        this, material => material.GetFloat(property), (material, value) => material.SetFloat(property, value), to, duration);
}
