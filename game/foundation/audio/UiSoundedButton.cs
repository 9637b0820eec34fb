using HushPatrol.Engine.Input;

namespace HushPatrol.Game.Foundation.Audio;

/// <summary>Gives the button on its object a sound.</summary>
public sealed class UiSoundedButton : Component, IPointerClick
{
    [Authored] private readonly SoundType _targetSound = SoundType.UI_BUTTON_CLICK;

    void IPointerClick.OnPointerClick(PointerEvent pointer) => _targetSound.Play();
}
