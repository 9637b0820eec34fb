/*
 * Builds one column of the slot machine and sets it spinning. Initialize stacks the cards
 * downwards with the winner second and random decoys elsewhere, then Spin moves the whole strip
 * until the winner rests in place.
 */
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Meta.Roulette.Items;

namespace HushPatrol.Game.Meta.Roulette.Views;

/// <summary>A strip of cards that spins down past its window, from the last card to the second.</summary>
public sealed class RouletteListView : Component
{
    /// <summary>
    /// Not 0, so that a card also lies above the winner when the strip stops. The authored count
    /// must be at least 2, or CorrectItemView stays null.
    /// </summary>
    private const int WinnerIndex = 1;
    private const float CardsPerSecond = 5;
    private const float Overshoot = 50;
    private const float SettleSeconds = 0.5f;

    [Authored] private Template<RouletteStoreItemView> _card = null!;
    [Authored] private int _itemsCount;

    /// <summary>The card that it stops on.</summary>
    public RouletteStoreItemView CorrectItemView { get; private set; } = null!;

    public void Initialize(
        RouletteOffer winner, IReadOnlyList<IRouletteBaseStoreItem> allItems, RouletteCardLook look, BuyCallback buyCallback)
    {
        var itemHeight = ((RectTransform)_card.Prototype.Transform).SizeDelta.Y;
        for (var i = 0; i < _itemsCount; i++)
        {
            var card = _card.Instantiate(Transform);
            card.Transform.LocalPosition = new Vector3(0, -i * itemHeight, 0);
            if (i == WinnerIndex)
            {
                CorrectItemView = card;
                card.Initialize(winner, look, buyCallback);
            }
            else
            {
                card.Initialize(new RouletteOffer(allItems.Random(0, allItems.Count - 1), IsRewardCell: false), look, null);
            }
        }

        SoundType.ROULETTE_SCROLLING.Play();
        Spin(itemHeight);
    }

    /// <summary>
    /// Card i lies at -i * itemHeight, so the strip shows it when raised by i * itemHeight. With 20
    /// cards of height 200 it starts at 3800, runs to 150 in 4 seconds, 50 past its goal, and
    /// settles back at 200.
    /// </summary>
    private void Spin(float itemHeight)
    {
        var rest = WinnerIndex * itemHeight;
        Transform.LocalPosition = Transform.LocalPosition with { Y = (_itemsCount - 1) * itemHeight };
        Tweener.Sequence(Transform)
            .Then(Transform.TweenLocalY(rest - Overshoot, _itemsCount / CardsPerSecond))
            .Then(Transform.TweenLocalY(rest, SettleSeconds));
    }
}
