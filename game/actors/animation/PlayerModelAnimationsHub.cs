using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Actors.Animation;

/// <summary>Mirrors a flat model to look left or right.</summary>
public sealed class PlayerModelAnimationsHub : EntityComponent
{
    [Authored] private List<Transform> _rotatableParent = [];
    [Authored] private Vector3 _lookingRightVector = Vector3.One;
    [Authored] private Vector3 _lookingLeftVector = new(-1, 1, 1);

    public bool IsLookingRight { get; private set; } = true;

    private Vector3 Looking => IsLookingRight ? _lookingRightVector : _lookingLeftVector;

    public void RotateToRight() => Mirror(right: true);

    public void RotateToLeft() => Mirror(right: false);

    public void NativeRight() => Turn(right: true);

    public void NativeLeft() => Turn(right: false);

    private void Mirror(bool right)
    {
        if (IsLookingRight != right)
        {
            IsLookingRight = right;
            _rotatableParent.ForEach(part => part.LocalScale = Looking);
        }
    }

    private void Turn(bool right)
    {
        IsLookingRight = right;
        _rotatableParent.ForEach(part => part.LocalRotation = Quaternion.Normalize(new Quaternion(Looking, 0)));
    }
}
