using System.Globalization;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Characters;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>The face of an unlocked character's card, with their level and health.</summary>
public abstract class ChooseCharacterUnlockedView : ChooseCharacterFace
{
    [Authored] private Label _currentCharacterLevelText = null!;
    [Authored] private Label _currentCharacterHealthPointText = null!;

    public override void UpdateView(CharacterConfigurationData character)
    {
        base.UpdateView(character);
        var type = character.CharacterType;
        _currentCharacterLevelText.Text = Progress.GetCharacterCurrentLevel(type).ToString(CultureInfo.InvariantCulture);
        _currentCharacterHealthPointText.Text =
            ServiceLocator.CharacterStatsService.GetActualHealthPointsForCharacter(type).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The character is on duty.</summary>
public sealed class ChooseCharacterCurrentView : ChooseCharacterUnlockedView;

/// <summary>Someone else is on duty.</summary>
public sealed class ChooseCharacterNoPickedView : ChooseCharacterUnlockedView;
