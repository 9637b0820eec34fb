namespace HushPatrol.Engine.Input;

/// <summary>Where the finger is, in the space of the screen canvases: reference pixels from the screen's centre, y up.</summary>
public readonly record struct PointerEvent(Vector2 Position);

/// <summary>A press goes to the nearest object, from the graphic under the finger upwards, that has any of these.</summary>
public interface IPointerTarget;

public interface IPointerDown : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told of the end of every press that it took, wherever the finger is and even if it was switched off since.</summary>
public interface IPointerUp : IPointerTarget
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told, after the release, of a press that ended on the object where it began.</summary>
public interface IPointerClick : IPointerTarget
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Follows a press that it took. It also takes over a descendant's press once the finger has clearly moved.</summary>
public interface IPointerDrag : IPointerTarget
{
    void OnDrag(PointerEvent pointer);
}

public interface IPointerScroll
{
    /// <summary>The wheel turned by <paramref name="notches"/>, positive away from the player.</summary>
    void OnScroll(float notches);
}
