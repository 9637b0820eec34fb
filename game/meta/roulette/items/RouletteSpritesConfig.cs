/*
 * Finds a card's picture by resource, weapon or health kind, for items that call it through Read.
 * Resource and weapon pictures come from one container, health pictures from the health setups.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Roulette.Items;

/// <summary>Where the cards get their pictures. Asking for one that is not listed throws an argument error.</summary>
public sealed class RouletteSpritesConfig : LoadableScriptableObject<RouletteSpritesConfig>
{
    [Authored] private HealthSetupsConfig _healthSetupsConfig = null!;
    [Authored] private ResourcesSpritesContainer _resourcesSpritesContainer = null!;

    public Sprite GetResourceSprite(ResourceType type) =>
        _resourcesSpritesContainer.GetResourceSpriteData(type).RewardedResourceSprite;

    /// <summary>
    /// A resource has two pictures in the container: this one is for cards, the one above for
    /// rewards.
    /// </summary>
    public Sprite GetResourceSpriteForRoulette(ResourceType type) =>
        _resourcesSpritesContainer.GetResourceSpriteData(type).RouletteResourceSprite;

    public Sprite GetWeaponSprite(WeaponName weaponName) => _resourcesSpritesContainer.GetRouletteWeaponSprite(weaponName);

    public Sprite GetHealthSprite(HealthType healthType) => _healthSetupsConfig.GetHealthSetupSprite(healthType);
}
