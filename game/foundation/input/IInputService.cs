namespace HushPatrol.Game.Foundation.Input;

/// <summary>How the player is steering.</summary>
public interface IInputService
{
    /// <summary>X to the right, Y up the screen.</summary>
    Vector2 Axis { get; }

    float Vertical { get; }

    float Horizontal { get; }

    /// <summary>How far the stick is pushed, 0 to 1, dead zone included.</summary>
    float Magnitude { get; }

    /// <summary>From the stick's centre to the last pointer position, in hundreds of pixels, to one decimal.</summary>
    float DragDistance { get; }
}
