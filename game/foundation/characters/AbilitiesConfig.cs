/*
 * Maps each ability to its texts, icons and opening effect. A lookup scans the authored list,
 * takes the first record of the type and throws when there is none. The content check reports the
 * gaps that would make a lookup throw, and then the text keys that have no text.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Foundation.Characters;

/// <summary>How each ability is presented.</summary>
public sealed class AbilitiesConfig : LoadableScriptableObject<AbilitiesConfig>, ICheckable
{
    [Authored] private List<AbilitiesConfigData> _abilities = [];

    /// <exception cref="ArgumentException">The type has no record.</exception>
    public AbilitiesConfigData GetAbilitiesConfigData(AbilityType type) =>
        _abilities.Find(ability => ability.Type == type)
        ?? throw new ArgumentException($"Can not get AbilitiesConfigData with type:[{type}]");

    public void Check(Problems problems)
    {
        // NONE needs no record. The types come from the enum itself, so a newly declared ability
        // is reported until it gets a record here.
        foreach (var type in Enum.GetValues<AbilityType>().Where(type => type != AbilityType.NONE))
        {
            problems.Require(_abilities.Exists(ability => ability.Type == type), this, $"{type} is not listed");
        }

        // Goes by record rather than by type, so a repeated record has its own texts checked too.
        foreach (var ability in _abilities)
        {
            problems.RequireText(this, ability.Description);
            problems.RequireText(this, ability.ShortDescription);
        }
    }
}

[Authored]
public sealed class AbilitiesConfigData
{
    public AbilityType Type { get; init; }

    /// <summary>A text key.</summary>
    public string Description { get; init; } = "";

    /// <summary>A text key.</summary>
    public string ShortDescription { get; init; } = "";

    public Sprite AbilityIcon { get; init; } = null!;

    public Sprite AbilityIconBackground { get; init; } = null!;

    /// <summary>Played over the skill as it opens.</summary>
    public Template<ParticleEffect> OpenParticleVfx { get; init; } = null!;
}
