namespace HushPatrol.Engine.Rendering;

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
