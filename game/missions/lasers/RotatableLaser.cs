namespace HushPatrol.Game.Missions.Lasers;

/// <summary>Sweeps to either side of the way it was placed, going to the nearer extreme first.</summary>
public sealed class RotatableLaser : MovingLaser
{
    [Authored] private RotatableLaserComponents _components = null!;

    protected override Tween StartMotion()
    {
        var (left, right) = (_components.LeftOffset, _components.RightOffset);
        var defaultAngle = Transform.LocalRotation.ToEuler().Y;
        var (near, far) = left < right ? (-left, right) : (right, -left);
        var share = far == 0 ? 0 : Math.Abs(near / far);
        return Turn(defaultAngle, defaultAngle + near, _components.RotateDuration * share).OnComplete(() =>
            Motion = Turn(defaultAngle + near, defaultAngle + far, _components.RotateDuration)
                .WithLoops(Tween.Forever, LoopType.Yoyo));
    }

    private Tween Turn(float from, float to, float seconds) =>
        Transform.TweenLocalAngles(Vector3.UnitY * from, Vector3.UnitY * to, seconds).WithEase(Ease.Linear);
}

[Authored]
public sealed class RotatableLaserComponents
{
    /// <summary>Degrees.</summary>
    public float LeftOffset { get; init; }

    /// <inheritdoc cref="LeftOffset"/>
    public float RightOffset { get; init; }

    /// <summary>Seconds from one extreme to the other.</summary>
    public float RotateDuration { get; init; }
}
