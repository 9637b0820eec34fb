/*
 * Picks out the resources that are character parts and maps each to its character.
 */
namespace HushPatrol.Game.Foundation.Enums;

public static class ResourceTypeExtension
{
    /// <summary>
    /// Covers 1000 to 1003. Check this before ToCharacterType, which throws for the rest; a new
    /// part needs both this range and an arm there.
    /// </summary>
    public static bool IsCharacterPart(this ResourceType type) =>
        type is >= ResourceType.CHARACTER_PART_CHEMIST and <= ResourceType.CHARACTER_PART_RED_NINJA;

    /// <exception cref="InvalidCastException">The resource is no character part.</exception>
    public static CharacterType ToCharacterType(this ResourceType type) => type switch
    {
        ResourceType.CHARACTER_PART_CHEMIST => CharacterType.CHEMIST,
        ResourceType.CHARACTER_PART_AGENT_69 => CharacterType.AGENT_69,
        ResourceType.CHARACTER_PART_MR_JOHNY => CharacterType.MR_JOHNY,
        ResourceType.CHARACTER_PART_RED_NINJA => CharacterType.RED_NINJA,
        _ => throw new InvalidCastException($"Invalid cast ResourceType to CharacterType - [{type}]"),
    };
}
