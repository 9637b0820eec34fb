/*
 * Saved state of the characters: a record for each type asked about or stored, plus the current
 * character, weapon and carried health and armour. Records are immutable, so a change means
 * building a new one and passing it to RefreshCharacterData, which replaces the old one and marks
 * the model dirty.
 */
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Kit.Data;
using Newtonsoft.Json;

namespace HushPatrol.Game.Foundation.Models;

public sealed class CharactersProgressModel : ProgressModel
{
    [JsonProperty] private readonly Dictionary<CharacterType, CharactersProgressData> _characters = [];
    [JsonProperty] private CharacterType _currentCharacter = CharacterType.POLICEMAN;
    [JsonProperty] private WeaponName _currentWeaponName = WeaponName.NONE;
    /// <summary>
    /// Held as a fraction despite the name: 1 is a full bar. A new save starts with full health and
    /// no armour.
    /// </summary>
    [JsonProperty] private float _actualHealthPointsPercent = 1;
    [JsonProperty] private float _actualArmorPercent;

    /// <summary>The character's record, which is added first if there is none.</summary>
    public CharactersProgressData GetCharacterData(CharacterType type)
    {
        if (!_characters.TryGetValue(type, out var data))
        {
            // A mere read can therefore change the save: an unknown type gets level 1, no parts
            // and locked, and the model becomes dirty.
            data = new CharactersProgressData();
            RefreshCharacterData(type, data);
        }

        return data;
    }

    public void RefreshCharacterData(CharacterType type, CharactersProgressData data)
    {
        _characters[type] = data;
        MarkAsDirty();
    }

    public CharacterType GetCurrentCharacterType() => _currentCharacter;

    public void SetCurrentCharacterType(CharacterType type) => Store(ref _currentCharacter, type);

    public WeaponName GetCurrentWeaponName() => _currentWeaponName;

    public void SetCurrentWeaponName(WeaponName weapon) => Store(ref _currentWeaponName, weapon);

    public float GetActualHealthPointsPercent() => _actualHealthPointsPercent;

    public void SetActualHealthPointsPercent(float fraction) => Store(ref _actualHealthPointsPercent, fraction);

    public float GetActualArmorPercent() => _actualArmorPercent;

    public void SetActualArmor(float fraction) => Store(ref _actualArmorPercent, fraction);

    /// <summary>
    /// NONE is refused as a character but accepted as a weapon, since a new save starts with it.
    /// Numbers that match no enum member fail too.
    /// </summary>
    public override bool IsValid() =>
        _currentCharacter != CharacterType.NONE && Enum.IsDefined(_currentCharacter) && Enum.IsDefined(_currentWeaponName);
}

public sealed record CharactersProgressData
{
    public int CurrentLevel { get; init; } = 1;

    public int CollectedUnlockParts { get; init; }

    public bool IsUnlocked { get; init; }
}
