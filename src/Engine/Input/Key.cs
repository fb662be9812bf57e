namespace TileTiers.Engine;

/// <summary>
/// The keys the game reads. Back is the phone's back key (Esc on the desktop). P, H, S and Space
/// are desktop play shortcuts: pause and continue, hint, shuffle, one autoplay move.
/// </summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    P,
    H,
    S,
    Space,
}
