namespace TileTiers.Engine;

/// <summary>
/// The keys the game reads. Back is the phone's back key (Esc on the desktop). The arrows, Tab,
/// Enter and Space play without the mouse (they move a focus and press what it is on); P, H and S
/// are desktop play shortcuts (pause and continue, hint, shuffle), and A plays one autoplay move.
/// Whether Shift was held comes with each press (Shift+Tab goes back).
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
    Tab,
    A,
}
