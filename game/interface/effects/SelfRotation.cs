namespace HushPatrol.Game.Interface.Effects;

/// <summary>Keeps its object turning about one of its own axes.</summary>
public sealed class SelfRotation : Component, IFrameStep
{
    [Authored] private Vector3 _rotationVector = Vector3.UnitY;

    /// <summary>Degrees a second of game time.</summary>
    [Authored]
    public float Speed { get; set; }

    public void OnFrame() => Transform.Turn(_rotationVector.Normalized(), Speed * GameTime.Delta);
}
