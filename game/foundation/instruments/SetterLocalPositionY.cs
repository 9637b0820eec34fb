namespace HushPatrol.Game.Foundation.Instruments;

/// <summary>Sets its object's local height on the first frame, after whoever made the object has placed it.</summary>
public sealed class SetterLocalPositionY : Component
{
    [Authored] private float _value;

    protected override void OnFirstFrame() => Transform.LocalPosition = Transform.LocalPosition with { Y = _value };
}
