using TileTiers.Engine;
using Vector2 = System.Numerics.Vector2;

namespace TileTiers.Desktop;

/// <summary>
/// What the window's <c>InputMapper</c> reports, without the devices: window pixels, the left button and
/// SDL key codes in, the engine's logical input out. A left press inside the frame is a touch
/// (presses on the bars beside it are ignored), moving with it held drags, moving with no button
/// held lets the engine follow what is under the pointer, the wheel scrolls what is under the
/// pointer, Esc is the back key; the arrows, Tab (with Shift: back) and Enter move and press the
/// keyboard's focus. Each call returns whether it reported anything the frame must be
/// drawn for; a move without a button is not such a thing by itself (the engine marks a redraw when
/// what is under the pointer changes how it looks).
/// </summary>
public sealed class InputTranslator
{
    // SDL key codes: a printable key is its lower-case character, whatever the shift state.
    public const int KeyEscape = 27, KeyReturn = 13, KeyBackspace = 8, KeyTab = 9, KeySpace = ' ', KeyP = 'p', KeyH = 'h', KeyS = 's', KeyA = 'a';
    public const int KeyPadEnter = 0x40000058, KeyF11 = 0x40000044;
    public const int KeyRight = 0x4000004F, KeyLeft = 0x40000050, KeyDown = 0x40000051, KeyUp = 0x40000052;

    readonly PointerInput input;
    PixelBox frame;
    Vector2 pointer;
    bool pressing;
    bool hoverInFrame;
    Vector2? hover;

    public InputTranslator(PointerInput input) => this.input = input;

    /// <summary>F11 went down since the read began.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Starts one read of the devices, with the frame as it is placed in the window now.</summary>
    public void BeginRead(PixelBox placed)
    {
        frame = placed;
        FullscreenToggled = false;
    }

    /// <summary>Ends the read: the pointer's last resting place, if it moved with no button held.</summary>
    public void EndRead() => SendHover();

    public bool LeftDown(int x, int y)
    {
        SendHover();
        pointer = new Vector2(x, y);
        if (!frame.Contains(x, y)) return false;
        input.PointerDown(InFrame());
        pressing = true;
        return true;
    }

    public bool Motion(int x, int y, bool anyButtonHeld)
    {
        pointer = new Vector2(x, y);
        if (pressing)
        {
            input.PointerMove(InFrame());
            return true;
        }
        if (!anyButtonHeld) Hover(frame.Contains(x, y));
        return false;
    }

    /// <summary>The pointer left the window.</summary>
    public void LeftWindow()
    {
        if (pressing) return; // the drag goes on; its release still comes
        pointer = new Vector2(frame.X - 1, frame.Y - 1);
        Hover(false);
    }

    // A mouse reports many moves a frame; only where it ends matters to the engine. Moves on the
    // bars are not sent, except the first one out, so nothing stays under a pointer that has left.
    void Hover(bool inFrame)
    {
        if (inFrame || hoverInFrame) hover = InFrame();
        hoverInFrame = inFrame;
    }

    void SendHover()
    {
        if (hover is not { } at) return;
        hover = null;
        input.PointerMove(at);
    }

    public bool LeftUp(int x, int y)
    {
        pointer = new Vector2(x, y);
        if (!pressing) return false;
        input.PointerUp(InFrame());
        pressing = false;
        return true;
    }

    public bool Wheel(float notches)
    {
        SendHover();
        if (notches == 0 || !frame.Contains((int)pointer.X, (int)pointer.Y)) return false;
        if (!pressing) input.PointerMove(InFrame()); // the wheel scrolls what is under the pointer
        input.WheelTurn(notches);
        return true;
    }

    /// <summary>A key went down (<paramref name="repeat"/>: again, by being held), with Shift held or not.</summary>
    public bool KeyPressed(int code, bool repeat, bool shift = false)
    {
        switch (code)
        {
            case KeyF11 when !repeat: FullscreenToggled = true; return true;
            case KeyEscape when !repeat: return Press(Key.Back);
            case KeyReturn or KeyPadEnter when !repeat: return Press(Key.Enter);
            case KeyBackspace: return Press(Key.Backspace);
            // Held, the keys that move the focus move it on.
            case KeyLeft: return Press(Key.Left);
            case KeyRight: return Press(Key.Right);
            case KeyUp: return Press(Key.Up);
            case KeyDown: return Press(Key.Down);
            case KeyTab: return Press(Key.Tab, shift);
            case KeyP or KeyH or KeyS or KeyA or KeySpace when !repeat:
                // Typing into a field, the letter arrives as text; it must not also pause or shuffle.
                // (The engine keeps the field as focused after Enter ended its edit, so ask the field.)
                if (input.FocusedField is { IsFocused: true }) return false;
                return Press(code switch { KeyP => Key.P, KeyH => Key.H, KeyS => Key.S, KeyA => Key.A, _ => Key.Space });
            default: return false;
        }
    }

    bool Press(Key key, bool shift = false)
    {
        input.KeyDown(key, shift);
        return true;
    }

    Vector2 InFrame() => new(pointer.X - frame.X, pointer.Y - frame.Y);
}
