/*
 * Fills in the back of a chest card from the chest's configuration and flips between the two
 * sides. Setup must come first, as it stores the scale that each turn ends at and connects the
 * buttons. Both directions go through Turn, which lets one turn run at a time and guards the
 * purchase button.
 */
using System.Globalization;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Chests;

namespace HushPatrol.Game.Meta.Shop;

/// <summary>Turns a chest pack's card over, to what the chest may hold.</summary>
public sealed class PremshopChestBackside : Component
{
    private const float HalfTurnSeconds = 0.15f;

    [Authored] private Transform _frontside = null!;
    [Authored] private Transform _backside = null!;
    [Authored] private Button _purchaseButton = null!;
    [Authored] private Button _infoButton = null!;
    [Authored] private Button _closeInfoButton = null!;
    [Authored] private Label _chestName = null!;
    [Authored] private Label _chestMoneyCountText = null!;
    [Authored] private Label _chestGemsCountText = null!;
    [Authored] private Label _chestTokensCountText = null!;
    [Authored] private Label _chestPartsCountText = null!;

    private Tween? _turn;
    /// <summary>
    /// The scale of a side at rest, used for both sides.
    /// </summary>
    private float _sideScale;

    public void Setup(ChestType chestType, float sideScale)
    {
        _sideScale = sideScale;
        var chest = ChestsService.GetChestsConfigurationData(chestType);
        _chestName.Text = chest.LocalizedChestNameKey;
        foreach (var reward in chest.Rewards)
        {
            // A reward without a label of its own gives null and is skipped. A count from 10 to 20
            // reads "10-20".
            CountTextOf(reward.ItemType)?.Text = $"{reward.MinCount}-{reward.MaxCount}";
        }

        // Only the first entry is shown; with none, the label keeps its authored text.
        if (chest.CharacterParts is [var parts, ..])
        {
            _chestPartsCountText.Text = string.Create(CultureInfo.CurrentCulture, $"{parts.DropChance}%");
        }

        _infoButton.Clicked += ShowBackside;
        _closeInfoButton.Clicked += ShowFrontside;
    }

    public void ShowBackside() => Turn(_frontside, _backside);

    public void ShowFrontside() => Turn(_backside, _frontside);

    private Label? CountTextOf(ResourceType type) => type switch
    {
        ResourceType.MONEY => _chestMoneyCountText,
        ResourceType.GEMS => _chestGemsCountText,
        ResourceType.POLICE_TOKENS => _chestTokensCountText,
        _ => null,
    };

    private void Turn(Transform from, Transform to)
    {
        // Ignores a press during a turn, and a request to leave a side that isn't showing, such as
        // ShowFrontside when the front is already up.
        if (_turn is { IsRunning: true } || !from.SceneObject.IsActiveSelf)
        {
            return;
        }

        // No width but full height: at a scale of 0.8 this is (0, 0.8, 0.8), the point where the
        // sides can be swapped unseen.
        var edgeOn = new Vector3(0, _sideScale, _sideScale);
        // Stays off while the back is showing, and comes on again only once a turn has ended at
        // the front.
        _purchaseButton.Interactable = false;
        // Set before the side is activated, or it would appear at its old width for the second
        // half of the turn.
        to.LocalScale = edgeOn;

        // The turn is this component's own, since a press kills the tweens of the side that it lands on.
        _turn = Tweener.Sequence(this)
            .Then(from.TweenScale(edgeOn, HalfTurnSeconds))
            .ThenCall(() =>
            {
                from.SceneObject.SetActive(false);
                to.SceneObject.SetActive(true);
            })
            .Then(to.TweenScale(_sideScale, HalfTurnSeconds))
            .OnComplete(() => _purchaseButton.Interactable = to == _frontside);
    }
}
