namespace HushPatrol.Engine.Assets;

/// <summary>
/// An asset or component with rules of its own for the content check. A component is checked dormant, never woken.
/// </summary>
public interface ICheckable
{
    void Check(Problems problems);
}
