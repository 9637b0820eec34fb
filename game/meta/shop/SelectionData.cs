/*
 * Describes one row for PremshopSection, which uses the title, spacing and templates, and for
 * PremshopElement, which uses the background and scales.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>A titled row of cards.</summary>
[Authored]
public sealed class SelectionData
{
    public PremshopSelectionType SelectionType { get; init; }

    /// <summary>A text key.</summary>
    public string SectionName { get; init; } = "";

    /// <summary>The background of every card.</summary>
    public Sprite BackgroundIcon { get; init; } = null!;

    public Template<PremshopSection> SelectionPrefab { get; init; } = null!;

    public Template<PremshopElement> SelectionElement { get; init; } = null!;

    public float LeftPadding { get; init; } = 30;

    public float Spacing { get; init; } = 30;

    /// <summary>
    /// The size a card settles at after popping in.
    /// </summary>
    public float ElementScale { get; init; } = 1;

    /// <summary>
    /// Applied to the card's front, its button animation and, on chest cards, the backside.
    /// </summary>
    public float FrontSideScale { get; init; } = 1;

    public List<SelectionElementData> ElementDatas { get; init; } = [];

    /// <summary>
    /// Translated on each read.
    /// </summary>
    public string LocalizedSectionName => Localization.Translate(SectionName);
}
