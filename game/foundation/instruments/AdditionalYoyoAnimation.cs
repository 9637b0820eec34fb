/*
 * Starts up to two independent endless tweens on the first frame, one for height and one for tilt,
 * each behind its own switch. The authored values are read only then, so later changes to them
 * have no effect.
 */
namespace HushPatrol.Game.Foundation.Instruments;

/// <summary>Endlessly bobs and rocks a decoration, on game time.</summary>
public sealed class AdditionalYoyoAnimation : Component
{
    [Authored] private bool _withYoyo;
    [Authored] private Ease _yoyoMovementEase = Ease.InOutSine;
    [Authored] private float _yoyoMovementOffset;
    [Authored] private float _yoyoMovementDuration;
    [Authored] private bool _reversed;
    [Authored] private bool _withRotation;
    [Authored] private Ease _yoyoRotationtEase = Ease.InOutSine;

    /// <summary>Degrees about Z. It swings back to half as far on the other side.</summary>
    [Authored] private float _yoyoOffsetRotationt;
    [Authored] private float _yoyoRotationtDuration;

    protected override void OnFirstFrame()
    {
        if (_withYoyo)
        {
            var rest = Transform.LocalPosition;
            // Only Y is offset from where the object rests at this moment; Z is driven to 0.
            var goal = new Vector3(rest.X, rest.Y + (_reversed ? -_yoyoMovementOffset : _yoyoMovementOffset), 0);
            Transform.TweenLocalPosition(goal, _yoyoMovementDuration)
                .WithEase(_yoyoMovementEase)
                .WithLoops(Tween.Forever, LoopType.Yoyo);
        }

        if (_withRotation)
        {
            // With 10 degrees and 2 seconds, it tilts from rest to 10 in 1 second, then swings
            // between 10 and -5, taking 2 seconds each way.
            RockTo(_yoyoOffsetRotationt, _yoyoRotationtDuration / 2).OnComplete(() =>
                RockTo(-_yoyoOffsetRotationt / 2, _yoyoRotationtDuration).WithLoops(Tween.Forever, LoopType.Yoyo));
        }
    }

    private Tween RockTo(float degrees, float duration) =>
        Transform.TweenLocalRotation(Rotations.Euler(new Vector3(0, 0, degrees)), duration).WithEase(_yoyoRotationtEase);
}
