/*
 * Plays a chest's clips on request and turns the named events inside those clips into C# events. A
 * caller subscribes, starts a clip with one of the Play methods, and hears through
 * OnAnimationEvent when the clip reaches the moment that matters, so the timing lives in the clips
 * rather than in code. The clips, their player and the particle effect are authored together in
 * one nested class, and Check confirms that the clips which must report something carry the events
 * for it.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Chests;

/// <summary>A chest's model, in a stage or on the dialog's stand.</summary>
public sealed class ChestEntity : AbstractEntity, IAnimationEventReceiver, ICheckable
{
    /// <summary>
    /// These three names must match the event names in the clips letter for letter, since
    /// OnAnimationEvent compares them as plain strings.
    /// </summary>
    private const string AppearedEvent = "OnAppearedAnimationFinished";
    private const string DropEvent = "OnDropTriggered";
    private const string OpenedEvent = "OnOpenAnimationFinished";

    [Authored] private ChestEntityComponents _chestEntityComponents = null!;

    public event Action? Appeared;

    /// <summary>The moment of the open and reopen clips at which a prize leaves the chest.</summary>
    public event Action? Drop;

    public event Action? Opened;

    private ChestEntityComponents Parts => _chestEntityComponents;

    public void PlayHideAnimation() => ChangeAnimation(Parts.ChestHideAnimationClip);

    public void PlayAppearAnimation() => ChangeAnimation(Parts.ChestAppearAnimationClip);

    public void PlayIdleAnimation() => ChangeAnimation(Parts.ChestIdleAnimationClip);

    public void PlayOpenAnimation() => ChangeAnimation(Parts.ChestOpenAnimationClip);

    public void PlayOpenedIdleAnimation() => ChangeAnimation(Parts.ChestOpenedIdleAnimationClip);

    public void PlayReopenAnimation() => ChangeAnimation(Parts.ChestReopenAnimationClip);

    public void PlayTreasureEffect() => Parts.TreasureEffect.Play();

    public void StopTreasureEffect() => Parts.TreasureEffect.Stop();

    /// <summary>Moves all that is drawn of it, the particles too.</summary>
    public void SetLayer(LayerType layerType) =>
        SceneObject.FindAllInChildren<Renderer>(includeInactive: true).ForEach(part => part.SceneObject.Layer = (int)layerType);

    /// <summary>
    /// The switch picks the delegate and the call comes after it, so an unknown name and an event
    /// without subscribers both end as null and are passed over.
    /// </summary>
    public void OnAnimationEvent(string name) => (name switch
    {
        AppearedEvent => Appeared,
        DropEvent => Drop,
        OpenedEvent => Opened,
        _ => null,
    })?.Invoke();

    public void Check(Problems problems)
    {
        // Leaving out the events means that the clip has none to report, and only its fit with the
        // clip player is tested beyond that.
        void CheckClip(AnimationClip clip, params string[] events)
        {
            Parts.ChestAnimationComponent.Check(problems, clip);
            clip.RequireEvents(problems, events);
        }

        CheckClip(Parts.ChestHideAnimationClip);
        CheckClip(Parts.ChestAppearAnimationClip, AppearedEvent);
        CheckClip(Parts.ChestIdleAnimationClip);
        // Opening needs both events, as does reopening below: without them, a listener waiting for
        // Drop or Opened would never be called.
        CheckClip(Parts.ChestOpenAnimationClip, DropEvent, OpenedEvent);
        CheckClip(Parts.ChestOpenedIdleAnimationClip);
        CheckClip(Parts.ChestReopenAnimationClip, DropEvent, OpenedEvent);
    }

    private void ChangeAnimation(AnimationClip clip) => Parts.ChestAnimationComponent.Play(clip);

    [Authored]
    private sealed class ChestEntityComponents
    {
        public ClipPlayer ChestAnimationComponent { get; init; } = null!;
        public AnimationClip ChestHideAnimationClip { get; init; } = null!;
        public AnimationClip ChestAppearAnimationClip { get; init; } = null!;
        public AnimationClip ChestIdleAnimationClip { get; init; } = null!;
        public AnimationClip ChestOpenAnimationClip { get; init; } = null!;
        public AnimationClip ChestOpenedIdleAnimationClip { get; init; } = null!;
        public AnimationClip ChestReopenAnimationClip { get; init; } = null!;
        public ParticleEffect TreasureEffect { get; init; } = null!;
    }
}
