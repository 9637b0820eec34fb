namespace HushPatrol.Engine.Input;

/// <summary>What a key means. Several keys of the keyboard may stand for one.</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    Backspace,
    Enter,
}
