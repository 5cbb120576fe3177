namespace Lintavo.Engine.Input;

/// <summary>The keys the game reads. Escape and Backspace are the back key on the desktop.</summary>
public enum Key
{
    None,
    Escape,
    Backspace,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
    F1,
    F2,
    F3,
    F12,
}
