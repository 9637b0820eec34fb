using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Foundation.Characters;

public sealed class CharacterUnlockService(CharacterProgressService progress)
{
    /// <summary>Fits a reward of parts to the character: no more than are still missing, and never below 0.</summary>
    public AdoptedCharacterUnlockPartsData GetAdoptedData(CharacterType type, long baseCount)
    {
        var configuration = progress.GetCharacterConfigurationData(type);
        var missing = configuration.NeededCardPartsForUnlock - progress.GetCollectedForUnlockParts(type);
        return new AdoptedCharacterUnlockPartsData(type, Math.Max(0, Math.Min(missing, baseCount)), configuration.ChooseWeight);
    }
}

/// <param name="PossibleChance">The character's weight in a draw.</param>
public sealed record AdoptedCharacterUnlockPartsData(CharacterType CharacterType, long Count, long PossibleChance);
