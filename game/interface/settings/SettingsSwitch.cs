/*
 * Pairs a button with a face and an icon that change together. A press does not alter the look:
 * the owner handles Clicked, changes the setting and then calls Display with the new state.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Interface.Settings;

/// <summary>A button that flips a setting and wears its state.</summary>
public sealed class SettingsSwitch : Component
{
    [Authored] private Button _button = null!;
    [Authored] private Image _face = null!;
    [Authored] private Sprite _enabledFace = null!;
    [Authored] private Sprite _disabledFace = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Sprite _enabledIcon = null!;
    [Authored] private Sprite _disabledIcon = null!;

    /// <summary>
    /// Handlers go straight to the inner button, so removing one takes the same delegate that was
    /// added.
    /// </summary>
    public event Action Clicked
    {
        add => _button.Clicked += value;
        remove => _button.Clicked -= value;
    }

    public void Display(bool isOn) =>
        (_face.Sprite, _icon.Sprite) = isOn ? (_enabledFace, _enabledIcon) : (_disabledFace, _disabledIcon);
}
