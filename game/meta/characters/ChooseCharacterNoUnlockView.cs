/*
 * UpdateView turns the count of collected parts into a label, a bar, a lock and an unlock button,
 * all from the same capped number. The button's handler uses the character type that the last
 * UpdateView stored. The face doesn't redraw itself after an unlock: the card that owns it listens
 * for that and swaps the face.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>The face of a locked character's card: the parts collected and, once they are all there, the unlock button.</summary>
public sealed class ChooseCharacterNoUnlockView : ChooseCharacterFace
{
    private static readonly Vector3 ClosedLockPosition = new(112, 100, 0);
    private static readonly Vector3 OpenLockPosition = new(-112, 100, 0);

    [Authored] private Label _collectedPartsCountText = null!;
    [Authored] private Image _barImage = null!;
    [Authored] private Image _lockImage = null!;
    [Authored] private Sprite _lockedSprite = null!;
    [Authored] private Sprite _unlockedSpriteSprite = null!;
    [Authored] private Material _grayScaleMaterial = null!;
    [Authored] private Button _unlockButton = null!;

    private CharacterType _characterType;

    public override void UpdateView(CharacterConfigurationData character)
    {
        base.UpdateView(character);
        _characterType = character.CharacterType;
        // A null material drops the greyscale, so a character in development keeps the icon's own
        // colours.
        CharacterIcon.Material = character.InDevelopment ? null : _grayScaleMaterial;

        var needed = character.NeededCardPartsForUnlock;
        // Spare parts are capped, so 12 collected of 10 needed reads 10/10, fills the bar to 1 and
        // still meets the equality test for readiness.
        var collected = Math.Min(Progress.GetCollectedForUnlockParts(_characterType), needed);
        _collectedPartsCountText.Text = $"{collected}/{needed}";
        // Without the cast this would be integer division, and 3 of 10 would give 0 instead of
        // 0.3.
        _barImage.FillAmount = (float)collected / needed;

        var isReady = collected == needed;
        _lockImage.Sprite = isReady ? _unlockedSpriteSprite : _lockedSprite;
        _lockImage.Transform.LocalPosition = isReady ? OpenLockPosition : ClosedLockPosition;
        _unlockButton.SceneObject.SetActive(isReady);
    }

    protected override void OnWake() => _unlockButton.Clicked += Unlock;

    private void Unlock()
    {
        // The button is still there while the card ducks.
        if (!Progress.IsUnlocked(_characterType))
        {
            Progress.UnlockCharacter(_characterType);
            SoundType.CHARACTER_UNLOCK.Play();
        }
    }
}
