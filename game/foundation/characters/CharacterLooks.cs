/*
 * Chooses between a character's plain and improved icon and model. Both go through the same test,
 * so portrait and figure change at the same level. Nothing is remembered, so a caller must ask
 * again after an upgrade.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Foundation.Characters;

/// <summary>How a character looks now: in the finer outfit once their level has earned it.</summary>
public static class CharacterLooks
{
    public static Sprite CurrentIcon(this CharacterConfigurationData character) =>
        character.HasImprovedSkin() ? character.ModelNameData.ImprovedCharacterIcon : character.ModelNameData.CharacterIcon;

    public static ModelsName CurrentModel(this CharacterConfigurationData character) =>
        character.HasImprovedSkin() ? character.ModelNameData.ImprovedModelsName : character.ModelNameData.ModelsName;

    /// <summary>
    /// Passes the character's own type, since without it the current character would be tested.
    /// </summary>
    private static bool HasImprovedSkin(this CharacterConfigurationData character) =>
        AbilityType.UNIQ_SKIN.IsAchieved(character.CharacterType);
}
