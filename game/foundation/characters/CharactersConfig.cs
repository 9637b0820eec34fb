using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Foundation.Characters;

public sealed class CharactersConfig : LoadableScriptableObject<CharactersConfig>
{
    [Authored] private List<CharacterConfigurationData> _configurations = [];

    /// <exception cref="ArgumentException">The type has no configuration.</exception>
    public CharacterConfigurationData Get(CharacterType type) =>
        _configurations.Find(character => character.CharacterType == type)
        ?? throw new ArgumentException($"Can not get configuration data for CharacterType:[{type}]");

    /// <exception cref="ArgumentException">No configuration has this id.</exception>
    public CharacterConfigurationData Get(string configurationId) =>
        _configurations.Find(character => character.ConfigurationId == configurationId)
        ?? throw new ArgumentException($"Can not get configuration data for ConfigurationId:[{configurationId}]");

    /// <summary>In the roster's order.</summary>
    public IReadOnlyList<CharacterConfigurationData> GetAll() => _configurations;
}
