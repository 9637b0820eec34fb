/*
 * Looks up a location's name key and sprite by its LocationType in an authored list.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Level;

public sealed class LocationConfigs : LoadableScriptableObject<LocationConfigs>
{
    [Authored] private List<LocationConfigData> _locationConfigDatas = [];

    /// <summary>
    /// Searches from the front, so the first of two entries with the same type wins; a type without
    /// an entry throws instead of returning null.
    /// </summary>
    public LocationConfigData Get(LocationType locationType) =>
        _locationConfigDatas.Find(data => data.LocationType == locationType)
        ?? throw new ArgumentException($"Can not get config for locationType:[{locationType}]");
}

[Authored]
public sealed class LocationConfigData
{
    public LocationType LocationType { get; init; }
    public string LocationNameKey { get; init; } = null!;
    public Sprite LocationSprite { get; init; } = null!;

    /// <summary>
    /// Translated anew on each read, so the result isn't tied to the language at load time.
    /// </summary>
    public string LocalizedLocationNameKey => Localization.Translate(LocationNameKey);
}
