using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Interface.Badges;

/// <summary>A badge that watches the whole roster, or the one character that it is bound to.</summary>
public abstract class CharacterSignView : SignView
{
    [Authored] private bool _anyCharacter = true;
    [Authored] private CharacterType _concreteCharacterType;

    protected static CharacterProgressService Progress => ServiceLocator.ProgressServices.CharacterProgressService;

    protected static CharacterUpgradeService Upgrades => ServiceLocator.CharacterUpgradeService;

    protected sealed override bool Reason =>
        _anyCharacter ? Upgrades.GetAllAvailableCharacters().Any(IsWaiting) : IsWaiting(_concreteCharacterType);

    /// <summary>Binds the badge to one character. One that is watching already follows from its next check.</summary>
    public void Initialize(CharacterType character)
    {
        _anyCharacter = false;
        _concreteCharacterType = character;
        Initialize();
    }

    protected abstract bool IsWaiting(CharacterType character);

    protected void OnCharacterProgress(CharacterType character) => Check();
}
