/*
 * Finds the icons of resources and weapons in three authored lists. A resource gives a record with
 * a sprite for each use, while a weapon gives a single sprite, by WeaponType from one list or by
 * WeaponName from the other. Each lookup takes the first match, so the order of a list matters
 * only if a key is repeated.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Foundation.Configs;

/// <summary>The icons of resources and weapons. Asking for one that is not listed throws an argument error.</summary>
public sealed class ResourcesSpritesContainer : LoadableScriptableObject<ResourcesSpritesContainer>
{
    [Authored] private List<ResourcesSpritesData> _resourcesSprites = [];
    [Authored] private List<WeaponsSpritesData> _weaponsSpritesData = [];
    [Authored] private List<WeaponsRouletteSpritesData> _weaponsRouletteSpritesData = [];

    public ResourcesSpritesData GetResourceSpriteData(ResourceType type) =>
        _resourcesSprites.Find(entry => entry.ResourceType == type) ?? throw Missing(type);

    /// <summary>
    /// A listed weapon whose sprite is null throws the same error as one not listed, so the caller
    /// never receives null.
    /// </summary>
    public Sprite GetWeaponSprite(WeaponType type) =>
        _weaponsSpritesData.Find(entry => entry.WeaponType == type)?.WeaponSprite ?? throw Missing(type);

    public Sprite GetRouletteWeaponSprite(WeaponName name) =>
        _weaponsRouletteSpritesData.Find(entry => entry.WeaponName == name)?.WeaponSprite ?? throw Missing(name);

    /// <summary>
    /// Builds the error and leaves the throwing to the caller, where it can follow the null test.
    /// Taking Enum lets all three key types share it.
    /// </summary>
    private static ArgumentException Missing(Enum type) => new($"Can not get setup for type:[{type}]");
}

[Authored]
public sealed class ResourcesSpritesData
{
    public ResourceType ResourceType { get; init; }

    /// <summary>For a counter.</summary>
    public Sprite ResourceSprite { get; init; } = null!;

    /// <summary>For rewards, prices and the icons that fly to a counter.</summary>
    public Sprite RewardedResourceSprite { get; init; } = null!;

    public Sprite RouletteResourceSprite { get; init; } = null!;
}

[Authored]
public sealed class WeaponsSpritesData
{
    public WeaponType WeaponType { get; init; }

    public Sprite WeaponSprite { get; init; } = null!;
}

[Authored]
public sealed class WeaponsRouletteSpritesData
{
    public WeaponName WeaponName { get; init; }

    public Sprite WeaponSprite { get; init; } = null!;
}
