/*
 * Puts the game's rules and notifications on top of CharactersProgressModel, joining saved records
 * with the fixed configuration in CharactersConfig. Record changes copy the current record with
 * one or more values altered and store it through RefreshCharacterData. The service keeps no
 * progress itself, so the model is the only source of truth. Changes are announced after they are
 * stored, through C# events, bus signals or both, but the plain level and parts setters announce
 * nothing.
 */
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Data;
using HushPatrol.Kit.Signals;

namespace HushPatrol.Game.Foundation.Progress;

/// <summary>Each character's level and parts, who is on duty with what, and the condition carried between stages.</summary>
public sealed class CharacterProgressService(IDataService data, ISignalBusService signals)
{
    // A sliver of health must not be rounded down to a player who starts the next stage dead.
    private const float MinCarriedHealth = 0.01f;

    public event Action<CharacterType>? CharacterChanged;

    public event Action<WeaponName>? WeaponChanged;

    public event Action<CharacterType>? CharacterUnlocked;

    public event Action<CharacterType>? CharacterPartsCountChanged;

    /// <summary>
    /// Resolved at each use instead of being cached, so calls go to whichever model the data
    /// service holds at that time.
    /// </summary>
    private CharactersProgressModel Model => data.Models.Resolve<CharactersProgressModel>();

    /// <exception cref="ArgumentException">The type has no configuration.</exception>
    public CharacterConfigurationData GetCharacterConfigurationData(CharacterType type) =>
        CharactersConfig.Read(config => config.Get(type));

    public IReadOnlyList<CharacterConfigurationData> GetCharacterConfigurationDatas() =>
        CharactersConfig.Read(config => config.GetAll());

    public string GetCharacterName(CharacterType type) => GetCharacterConfigurationData(type).LocalizedNameKey;

    public IReadOnlyList<IAbilitySetup> GetCharacterSkills(CharacterType type) => GetCharacterConfigurationData(type).Abilities;

    public int GetCharacterCurrentLevel(CharacterType type) => DataOf(type).CurrentLevel;

    /// <summary>
    /// Copies the record so that the parts and the unlocked flag survive the change of level.
    /// Silent, unlike AppendCharacterCurrentLevel.
    /// </summary>
    public void SetCharacterCurrentLevel(CharacterType type, int level) =>
        RefreshCharacterData(type, DataOf(type) with { CurrentLevel = level });

    public void AppendCharacterCurrentLevel(CharacterType type, int level)
    {
        SetCharacterCurrentLevel(type, GetCharacterCurrentLevel(type) + level);
        // The level is read back after storing, so the signal carries the new total: level 3 plus
        // 2 reports 5, not 2.
        signals.Fire(new SkinUpgraded(type, GetCharacterCurrentLevel(type)));
    }

    /// <summary>
    /// An exact match, and the setters do not cap the level themselves.
    /// </summary>
    public bool IsMaxCharacterLevel(CharacterType type) =>
        GetCharacterCurrentLevel(type) == GetCharacterConfigurationData(type).MaxLevel;

    /// <summary>
    /// General characters count as unlocked whatever their record says, so their flag need not be
    /// saved.
    /// </summary>
    public bool IsUnlocked(CharacterType type) => DataOf(type).IsUnlocked || GetCharacterConfigurationData(type).IsGeneral;

    public int GetCollectedForUnlockParts(CharacterType type) => DataOf(type).CollectedUnlockParts;

    public void SetCollectedForUnlockParts(CharacterType type, int unlockParts) =>
        RefreshCharacterData(type, DataOf(type) with { CollectedUnlockParts = unlockParts });

    public void AppendCollectedForUnlockParts(CharacterType type, int unlockParts)
    {
        // Saturating, so that a huge grant stops at the limit of the type instead of wrapping
        // round to a negative count.
        SetCollectedForUnlockParts(type, Saturating.Add(GetCollectedForUnlockParts(type), unlockParts));
        CharacterPartsCountChanged?.Invoke(type);
    }

    /// <summary>
    /// Compares parts only, so it stays true for a character that has already been unlocked.
    /// </summary>
    public bool IsCanBeUnlocked(CharacterType type) =>
        GetCollectedForUnlockParts(type) >= GetCharacterConfigurationData(type).NeededCardPartsForUnlock;

    /// <summary>Unlocks the character however many parts have been collected.</summary>
    public void UnlockCharacter(CharacterType type)
    {
        // The configured number is clamped to the int range because the record stores an int. The
        // count then becomes exactly this: with 10 needed, both 3 and 14 collected parts end as
        // 10.
        var neededParts = int.CreateSaturating(GetCharacterConfigurationData(type).NeededCardPartsForUnlock);
        RefreshCharacterData(type, DataOf(type) with { IsUnlocked = true, CollectedUnlockParts = neededParts });
        // Raised after the record is stored, so handlers that call IsUnlocked already get true.
        CharacterUnlocked?.Invoke(type);
        signals.Fire(new SkinUnlocked(type));
    }

    /// <summary>
    /// Also drops the collected parts, and raises no event. A general character still reads as
    /// unlocked afterwards.
    /// </summary>
    public void LockCharacter(CharacterType type) =>
        RefreshCharacterData(type, DataOf(type) with { IsUnlocked = false, CollectedUnlockParts = 0 });

    public void RefreshCharacterData(CharacterType type, CharactersProgressData record) =>
        Model.RefreshCharacterData(type, record);

    public CharacterType GetCurrentCharacterType() => Model.GetCurrentCharacterType();

    public CharacterConfigurationData GetCurrentCharacterConfigurationData() =>
        GetCharacterConfigurationData(GetCurrentCharacterType());

    public void SetCurrentCharacterType(CharacterType type)
    {
        // Stored before the event, so a handler that asks for the current character gets the new
        // one. The event is raised even when the type is the same as before.
        Model.SetCurrentCharacterType(type);
        CharacterChanged?.Invoke(type);
    }

    public WeaponName GetCurrentWeaponName() => Model.GetCurrentWeaponName();

    /// <summary>
    /// Same order as for the character: store, then tell. The weapon is not checked against the
    /// current character.
    /// </summary>
    public void SetCurrentWeaponName(WeaponName weapon)
    {
        Model.SetCurrentWeaponName(weapon);
        WeaponChanged?.Invoke(weapon);
    }

    /// <summary>The fraction of the health bar that the player starts a stage with.</summary>
    public float GetActualHealthPointsPercent() => Model.GetActualHealthPointsPercent();

    /// <summary>Stores at least 0.01.</summary>
    public void SetActualHealthPointsPercent(float fraction) =>
        Model.SetActualHealthPointsPercent(MathF.Max(fraction, MinCarriedHealth));

    /// <summary>The fraction of the armour bar that the player starts a stage with.</summary>
    public float GetActualArmorPercent() => Model.GetActualArmorPercent();

    /// <summary>
    /// No minimum here, unlike health: a player may start a stage with no armour.
    /// </summary>
    public void SetActualArmorPercent(float fraction) => Model.SetActualArmor(fraction);

    /// <summary>Full health, and only the armour that the passive skill gives: how a mission or a rebirth starts.</summary>
    public void RestoreActualCondition()
    {
        SetActualHealthPointsPercent(1);
        // Starts from 0 so that armour left over from earlier stages is discarded and only the
        // skill's contribution remains.
        SetActualArmorPercent(0f.ModifyByPassiveSkill(AbilityType.EXTRA_ARMOR));
    }

    /// <summary>
    /// May add a default record to the model, so even queries such as IsUnlocked can mark it dirty.
    /// </summary>
    private CharactersProgressData DataOf(CharacterType type) => Model.GetCharacterData(type);
}
