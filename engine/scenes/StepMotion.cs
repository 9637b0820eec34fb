namespace HushPatrol.Engine.Scenes;

/// <summary>How one transform moved during the last physics step.</summary>
internal sealed class StepMotion(Transform transform)
{
    private (Vector3 Position, Quaternion Rotation) _from;
    private (Vector3 Position, Quaternion Rotation) _to;
    private bool _wasActive;

    public bool IsInUse => !transform.IsDestroyed && transform.IsTrackedBy(this);

    public void BeginStep()
    {
        _wasActive = transform.SceneObject.IsActive;
        _from = (transform.LocalPosition, transform.LocalRotation);
    }

    public void EndStep() => _to = (transform.LocalPosition, transform.LocalRotation);

    /// <summary>What was placed since the step, by a tween or a spawn, is drawn where it is.</summary>
    public (Vector3 Position, Quaternion Rotation) Blend()
    {
        var (position, rotation, t) = (transform.LocalPosition, transform.LocalRotation, GameTime.StepBlend);
        return (
            _wasActive && position == _to.Position ? Vector3.Lerp(_from.Position, position, t) : position,
            _wasActive && rotation == _to.Rotation ? Quaternion.Slerp(_from.Rotation, rotation, t) : rotation);
    }
}
