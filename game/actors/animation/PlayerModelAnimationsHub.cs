using HushPatrol.Engine.Animation;
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Actors.Animation;

/// <summary>
/// Mirrors a model to look left or right. No code asks it to: the events of the clips played on its object do, each named
/// after one of its four operations.
/// </summary>
public sealed class PlayerModelAnimationsHub : EntityComponent, IAnimationEventReceiver
{
    [Authored] private List<Transform> _rotatableparent = [];
    [Authored] private Vector3 _lookingRightVector = Vector3.One;
    [Authored] private Vector3 _lookingLeftVector = new(-1, 1, 1);

    private bool _isLookRight = true;

    public bool IsLookingRight => _isLookRight;

    private Vector3 Looking => IsLookingRight ? _lookingRightVector : _lookingLeftVector;

    public void RotateToRight() => Mirror(right: true);

    public void RotateToLeft() => Mirror(right: false);

    public void NativeRight() => Turn(right: true);

    public void NativeLeft() => Turn(right: false);

    public void OnAnimationEvent(string name)
    {
        Action? operation = name switch
        {
            nameof(RotateToRight) => RotateToRight,
            nameof(RotateToLeft) => RotateToLeft,
            nameof(NativeRight) => NativeRight,
            nameof(NativeLeft) => NativeLeft,
            _ => null,
        };
        operation?.Invoke();
    }

    private void Mirror(bool right)
    {
        if (_isLookRight != right)
        {
            _isLookRight = right;
            _rotatableparent.ForEach(part => part.LocalScale = Looking);
        }
    }

    // The vector is taken as the axis of a half turn; normalised, since a rotation must be a unit quaternion.
    private void Turn(bool right)
    {
        _isLookRight = right;
        _rotatableparent.ForEach(part => part.LocalRotation = Quaternion.Normalize(new Quaternion(Looking, 0)));
    }
}
