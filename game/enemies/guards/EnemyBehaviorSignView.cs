/*
 * Fades one sprite in and out to show a guard's mood: each request first fades out whatever is
 * showing, then swaps the sprite and fades it in, so a change takes two fades of 0.1 seconds.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Audio;

namespace HushPatrol.Game.Enemies.Guards;

/// <summary>The sign over a guard's head.</summary>
public sealed class EnemyBehaviorSignView : EntityComponent
{
    private const float FadeSeconds = 0.1f;

    [Authored] private Sprite _questionSign = null!;
    [Authored] private Sprite _exclamationSign = null!;
    [Authored] private Sprite _anxietySign = null!;
    [Authored] private SpriteRenderer _renderer = null!;

    // The last one shown, even if it has been switched off since.
    private BehaviorSignType _behaviorSignType;

    private enum BehaviorSignType
    {
        none,
        question,
        exclamation,
        anxiety,
    }

    public override void Initialize(AbstractEntity entity) => _renderer.Color = Color.White.WithAlpha(0);

    public void EnableQuestion() => Show(BehaviorSignType.question, _questionSign);

    public void EnableExclamation() => Show(BehaviorSignType.exclamation, _exclamationSign);

    public void EnableAnxiety() => Show(BehaviorSignType.anxiety, _anxietySign);

    public void DisableView() => SwitchOff();

    /// <summary>
    /// Running fades are killed first, so that an older one does not pull the alpha against this
    /// one. Show passes its second half as the callback; without a callback the sign just stays
    /// hidden.
    /// </summary>
    public void SwitchOff(Action? callback = null)
    {
        Tweener.KillTweens(_renderer);
        _renderer.TweenAlpha(0, FadeSeconds).OnComplete(callback);
    }

    protected override void OnDestroy() => Tweener.KillTweens(_renderer);

    private void Show(BehaviorSignType type, Sprite sprite) => SwitchOff(() =>
    {
        _renderer.Sprite = sprite;
        _renderer.TweenAlpha(1, FadeSeconds).OnComplete(() =>
        {
            // The type is compared before it is overwritten below, or the sound would never play.
            // Question, off, question sounds once; question, anxiety, question sounds twice.
            if (type == BehaviorSignType.question && _behaviorSignType != type)
            {
                SoundType.SUSPECTION.Play();
            }

            _behaviorSignType = type;
        });
    });
}
