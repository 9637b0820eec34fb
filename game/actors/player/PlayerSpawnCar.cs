/*
 * Plays the car's clips, each with its sound, and tells listeners when the car has come or gone.
 * The moment is set by the clip: an event placed in it arrives at OnAnimationEvent by name and is
 * passed on as Appeared or Removed. Both leaving clips report through Removed.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Game.Foundation.Audio;

namespace HushPatrol.Game.Actors.Player;

/// <summary>The car that brings the player in or takes him away.</summary>
public sealed class PlayerSpawnCar : Component, IAnimationEventReceiver, ICheckable
{
    /// <summary>
    /// The value is the constant's own name and must equal the event name stored in the clip, so
    /// renaming the constant breaks the match.
    /// </summary>
    private const string AppearCallback = nameof(AppearCallback);
    private const string RemoveCallback = nameof(RemoveCallback);

    [Authored] private ClipPlayer _carAnimation = null!;
    [Authored] private AnimationClip _appearAnimation = null!;
    [Authored] private AnimationClip _removeAnimation = null!;
    [Authored] private AnimationClip _removeSellerAnimation = null!;

    public event Action? Appeared;
    public event Action? Removed;

    public void PlayAppearAnimation() => Drive(_appearAnimation, SoundType.CAR_APPEAR);

    public void PlayRemoveAnimation() => Drive(_removeAnimation, SoundType.CAR_REMOVE);

    public void PlayRemoveSellerAnimation() => Drive(_removeSellerAnimation, SoundType.CAR_REMOVE);

    /// <summary>
    /// An unknown name, or an event without listeners, gives null and does nothing.
    /// </summary>
    public void OnAnimationEvent(string name) => (name switch
    {
        AppearCallback => Appeared,
        RemoveCallback => Removed,
        _ => null,
    })?.Invoke();

    public void Check(Problems problems)
    {
        _carAnimation.Check(problems, _appearAnimation, _removeAnimation, _removeSellerAnimation);
        // A clip without its event would still play, but nobody waiting for the car would be told.
        _appearAnimation.RequireEvents(problems, AppearCallback);
        _removeAnimation.RequireEvents(problems, RemoveCallback);
        _removeSellerAnimation.RequireEvents(problems, RemoveCallback);
    }

    private void Drive(AnimationClip clip, SoundType sound)
    {
        _carAnimation.Play(clip);
        sound.Play();
    }
}
