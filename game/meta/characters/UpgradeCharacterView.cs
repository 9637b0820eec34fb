/*
 * Dresses one animated figure in a chosen model and fades it into its store idle; both calls pass
 * straight to authored components.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Game.Actors.Appearance;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>The figure on the upgrade dialog's podium, seen through a camera of its own.</summary>
public sealed class UpgradeCharacterView : Component
{
    private const string MovementValue = "MovementValue";
    private const string IdleState = "IDLE_STORE";
    private const float FadeSeconds = 0.1f;

    [Authored] private Animator _viewAnimator = null!;
    [Authored] private MeshInstaller _meshInstaller = null!;

    public void PlayIdleAnimation()
    {
        // Zeroed before the fade, so that a movement value left from earlier does not carry over
        // into the idle state.
        _viewAnimator.SetFloat(MovementValue, 0);
        _viewAnimator.CrossFade(IdleState, FadeSeconds);
    }

    public void ChangeCharacterModel(ModelsName name) => _meshInstaller.ChangeModelMesh(name);
}
