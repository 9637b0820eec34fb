using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Kit.Data;

namespace HushPatrol.Game.Foundation.Characters;

/// <summary>Prices and grants levels, and keeps track of whose next level the wallet can pay for.</summary>
public sealed class CharacterUpgradeService
{
    private readonly CharacterProgressService _progress;
    private readonly ResourcesService _wallet;
    private readonly List<CharacterType> _availableCharacters;
    private List<CharacterType> _availableToUpgradeCharacters = [];

    public CharacterUpgradeService(CharacterProgressService progress, ResourcesService wallet, IDataService data)
    {
        _progress = progress;
        _wallet = wallet;
        _availableCharacters = [.. progress.GetCharacterConfigurationDatas().Select(character => character.CharacterType)];
        RefreshAffordable();
        wallet.ResourceCountChanged += OnResourceCountChanged;
        data.ModelsDataChanged += RefreshAffordable;
    }

    public event Action<CharacterType>? CharacterUpgraded;

    /// <summary>The list of affordable upgrades has been worked out again.</summary>
    public event Action? AvailableToUpgradeCharactersDataChanged;

    public IReadOnlyList<CharacterType> GetAllAvailableCharacters() => _availableCharacters;

    /// <summary>Those whose next level is affordable, locked or not.</summary>
    public IReadOnlyList<CharacterType> GetAllUpgradableCharacters() => _availableToUpgradeCharacters;

    public bool ContainsResourcesToUpgrade(CharacterType type) => _availableToUpgradeCharacters.Contains(type);

    public bool CanBeUpgraded(CharacterType type) => !_progress.IsMaxCharacterLevel(type);

    /// <returns>Null at the top level.</returns>
    public UpgradePriceData? GetNextUpgradePriceData(CharacterType type) => CanBeUpgraded(type)
        ? _progress.GetCharacterConfigurationData(type).GetUpgradePrice(_progress.GetCharacterCurrentLevel(type))
        : null;

    /// <summary>Adds a level and charges nothing: the caller pays first.</summary>
    /// <returns>False at the top level.</returns>
    public bool TryUpgradeCharacter(CharacterType type)
    {
        if (!CanBeUpgraded(type))
        {
            return false;
        }

        _progress.AppendCharacterCurrentLevel(type, 1);
        RefreshAffordable();
        CharacterUpgraded?.Invoke(type);
        return true;
    }

    private void OnResourceCountChanged(ResourceType type)
    {
        if (type == ResourceType.POLICE_TOKENS)
        {
            RefreshAffordable();
        }
    }

    private void RefreshAffordable()
    {
        _availableToUpgradeCharacters = _availableCharacters.FindAll(IsAffordable);
        AvailableToUpgradeCharactersDataChanged?.Invoke();
    }

    private bool IsAffordable(CharacterType type) =>
        GetNextUpgradePriceData(type) is { } next && _wallet.GetResourceAmount(next.PriceType) >= next.Price;
}

public sealed record UpgradePriceData(long Price, ResourceType PriceType);
