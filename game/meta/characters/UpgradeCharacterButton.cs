/*
 * ShowPrice draws the button from a price and from what the wallet holds at that moment. It
 * subscribes to nothing, so its owner must call it again whenever the wallet or the level changes,
 * and must handle the click itself.
 */
using System.Globalization;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Configs;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>Shows what the next level costs, greyed while the wallet can't pay for it.</summary>
public sealed class UpgradeCharacterButton : Component
{
    [Authored] private Image _background = null!;
    [Authored] private Material _greyscaleMaterial = null!;
    [Authored] private SceneObject _canUpgradeTitle = null!;
    [Authored] private SceneObject _cannotUpgradeTitle = null!;
    [Authored] private Label _price = null!;
    [Authored] private Image _priceIcon = null!;

    [Authored]
    public Button Button { get; private set; } = null!;

    /// <param name="next">Null, at the top level, takes the button away.</param>
    public void ShowPrice(UpgradePriceData? next)
    {
        SceneObject.SetActive(next is not null);
        if (next is null)
        {
            return;
        }

        // Holding exactly the price is enough: 100 pays for a price of 100, and 99 doesn't.
        var isAffordable = ServiceLocator.ResourcesService.GetResourceAmount(next.PriceType) >= next.Price;
        // Only the look changes here. The button can still be pressed while grey, so whoever
        // handles the click has to check the payment.
        _background.Material = isAffordable ? null : _greyscaleMaterial;
        _canUpgradeTitle.SetActive(isAffordable);
        _cannotUpgradeTitle.SetActive(!isAffordable);
        _price.Text = next.Price.ToString(CultureInfo.InvariantCulture);
        _priceIcon.Sprite =
            ResourcesSpritesContainer.Read(sprites => sprites.GetResourceSpriteData(next.PriceType).RewardedResourceSprite);
    }
}
