namespace HushPatrol.Game.Missions.Lasers;

/// <summary>Slides along a rail to a point and back.</summary>
public sealed class MovableLaser : MovingLaser
{
    [Authored] private MovableLaserComponents _components = null!;

    protected override Tween StartMotion()
    {
        var (carriage, end) = (_components.MovementModelParent, _components.TargetPoint.Position);
        var way = end - carriage.Position;
        _components.Rail.Rotation = Rotations.Yaw(way.Yaw());
        _components.Rail.LocalScale = new Vector3(1, 1, way.Length());
        return carriage.TweenPosition(end, _components.MovementDuration).WithEase(Ease.Linear)
            .WithLoops(Tween.Forever, LoopType.Yoyo);
    }
}

[Authored]
public sealed class MovableLaserComponents
{
    public Transform MovementModelParent { get; init; } = null!;
    public Transform TargetPoint { get; init; } = null!;
    public float MovementDuration { get; init; }

    /// <summary>One unit long, along its forward axis; it is stretched over the whole way.</summary>
    public Transform Rail { get; init; } = null!;
}
