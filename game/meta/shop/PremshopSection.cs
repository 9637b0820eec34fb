/*
 * Lays out one row and spawns its cards one at a time on a timer, so that they pop in one after
 * another. PremshopDialog calls Setup once the row is instantiated.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>A titled row of the shop, whose cards come one after the other.</summary>
public sealed class PremshopSection : Component
{
    private const float SpawnInterval = 0.1f;

    private readonly List<PremshopElement> _elements = [];

    [Authored] private Label _title = null!;
    [Authored] private Transform _elementsParent = null!;
    [Authored] private RowLayout _horizontalLayoutGroup = null!;

    /// <summary>The cards that have come so far.</summary>
    public IReadOnlyList<PremshopElement> AllElements => _elements;

    public void Setup(SelectionData data)
    {
        _title.Text = data.LocalizedSectionName;
        // The cast drops the fraction: 30.9 becomes 30.
        _horizontalLayoutGroup.Padding.Left = (int)data.LeftPadding;
        _horizontalLayoutGroup.Spacing = data.Spacing;
        RX.CountedTimer(SpawnInterval, SpawnInterval, data.ElementDatas.Count, () => SpawnNext(data)).OwnedBy(this);
    }

    private void SpawnNext(SelectionData data)
    {
        var card = data.SelectionElement.Instantiate(_elementsParent);
        // The number of cards so far is the index of the next offer, so the card is added only
        // after its setup.
        card.Setup(data, data.ElementDatas[_elements.Count]);
        _elements.Add(card);
    }
}
