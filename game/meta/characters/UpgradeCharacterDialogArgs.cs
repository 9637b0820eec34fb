using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Kit.Dialogs;

namespace HushPatrol.Game.Meta.Characters;

public sealed class UpgradeCharacterDialogArgs : DialogArgs
{
    /// <summary>Those that the arrows step through.</summary>
    public required List<CharacterType> AvailableCharacterTypes { get; init; }

    /// <summary>The one shown first.</summary>
    public required CharacterType CurrentCharacterTypes { get; init; }

    /// <summary>Runs once the dialog has faded in.</summary>
    public Action? OnDisplayedCallback { get; init; }

    /// <summary>The dialogs that are taken off the screen while this one covers them.</summary>
    public Type[] HidebleDialogTypes { get; init; } = [];
}
