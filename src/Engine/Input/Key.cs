namespace TileTiers.Engine;

/// <summary>The keys the game reads. Back is the phone's back key (Esc on the desktop).</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Left,
    Right,
    Up,
    Down,
}
