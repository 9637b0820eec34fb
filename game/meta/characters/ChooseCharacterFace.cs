/*
 * Holds what the faces of a card share: an icon, access to the character progress, and a switch
 * for the scene object. An overriding UpdateView calls this one first to set the icon, then fills
 * in its own details.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>What a roster card shows in one of its states.</summary>
public abstract class ChooseCharacterFace : Component
{
    [Authored]
    protected Image CharacterIcon { get; private set; } = null!;

    protected static CharacterProgressService Progress => ServiceLocator.ProgressServices.CharacterProgressService;

    public void EnableView() => SceneObject.SetActive(true);

    public void DisableView() => SceneObject.SetActive(false);

    public virtual void UpdateView(CharacterConfigurationData character) =>
        CharacterIcon.ShowAtNativeSize(character.CurrentIcon());
}
