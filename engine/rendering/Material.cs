namespace HushPatrol.Engine.Rendering;

public enum BlendMode
{
    Opaque,
    Transparent,
    Additive,
}

/// <summary>How a surface is drawn, with named properties for the shaders. A colour that is not set is white, a number 0.</summary>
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

    public Tween TweenColor(string property, Color to, float duration) =>
        Tweener.To(this, material => material.GetColor(property), (material, value) => material.SetColor(property, value), to, duration);

    public Tween TweenFloat(string property, float to, float duration) =>
        Tweener.To(this, material => material.GetFloat(property), (material, value) => material.SetFloat(property, value), to, duration);
}

/// <summary>The property names that the shaders read.</summary>
public static class MaterialProperty
{
    /// <summary>Multiplies the vertex colours, as <see cref="Color"/> does too.</summary>
    public const string AlbedoColor = "_AlbedoColor";
    public const string Color = "_Color";
    public const string OutlineColor = "_OutlineColor";

    /// <summary>Added to a mesh's colour after lighting; none when not set.</summary>
    public const string EmissionColor = "_EmissionColor";

    /// <summary>How far an image or sprite is drained of its colours, 0 to 1.</summary>
    public const string Greyscale = "_Greyscale";

    /// <summary>How far an image or sprite is turned white, 0 to 1.</summary>
    public const string Flash = "_Flash";

    /// <summary>The brightness of a slanted gleam on an image or sprite, and where it is: from 0, off the left, to 1.</summary>
    public const string ShineGlow = "_ShineGlow", ShineLocation = "_ShineLocation";

    /// <summary>The degrees of a sprite renderer's picture that show, clockwise from its top; all of it when not set.</summary>
    public const string Arc = "_Arc2";
}
