namespace HushPatrol.Engine.Stages.Themes;

/// <summary>What the stages of one location are made of. See docs/stages.md.</summary>
public sealed class Theme : Asset
{
    /// <summary>The template of the light and the ambience.</summary>
    [Authored]
    internal DataScalar Setting { get; private set; } = null!;

    /// <summary>The template of a solid rectangle of the plan, which takes a <c>width</c> and a <c>depth</c>.</summary>
    [Authored]
    internal DataScalar Block { get; private set; } = null!;

    /// <summary>The template of the collider under the whole plan, with the same parameters.</summary>
    [Authored]
    internal DataScalar Ground { get; private set; } = null!;

    [Authored]
    internal Dictionary<char, Symbol> Legend { get; private set; } = null!;

    [Authored]
    internal FloorStyle Outside { get; private set; } = null!;

    /// <summary>What stands on the ground outside.</summary>
    [Authored]
    internal Dressing? Surroundings { get; private set; }
}
