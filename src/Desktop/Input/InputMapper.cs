using Microsoft.Xna.Framework.Input;
using TileTiers.Engine;
using Vector2 = System.Numerics.Vector2;

namespace TileTiers.Desktop;

/// <summary>
/// Turns the window's mouse and keyboard events into the engine's logical input: a left press is a
/// touch at that frame pixel (presses on the bars beside the frame are ignored), moving with the
/// button held drags, the wheel scrolls what is under the pointer, Esc is the back key.
/// </summary>
public sealed class InputMapper
{
    const int LeftButton = 1;
    const int KeyEscape = 27, KeyReturn = 13, KeyBackspace = 8, KeyPadEnter = 0x40000058, KeyF11 = 0x40000044;
    const int KeyRight = 0x4000004F, KeyLeft = 0x40000050, KeyDown = 0x40000051, KeyUp = 0x40000052;

    readonly bool byEvents = SdlEventWatch.TryInstall();
    MouseState lastMouse;
    KeyboardState lastKeys;
    Vector2 pointer;
    bool pressing;
    bool firstPoll = true;

    /// <summary>F11 went down since the last read.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Reports what happened since the last read; true when anything was reported.</summary>
    public bool Read(PointerInput input, PixelBox frame, bool windowActive)
    {
        FullscreenToggled = false;
        return byEvents ? ReadEvents(input, frame) : Poll(input, frame, windowActive);
    }

    bool ReadEvents(PointerInput input, PixelBox frame)
    {
        var any = false;
        while (SdlEventWatch.TryDequeue(out var e))
        {
            switch (e.kind)
            {
                case SdlEventWatch.Kind.ButtonDown when e.code == LeftButton:
                    pointer = new Vector2(e.x, e.y);
                    if (!frame.Contains(e.x, e.y)) break;
                    input.PointerDown(InFrame(frame));
                    pressing = any = true;
                    break;
                case SdlEventWatch.Kind.Motion:
                    pointer = new Vector2(e.x, e.y);
                    if (pressing) { input.PointerMove(InFrame(frame)); any = true; }
                    break;
                case SdlEventWatch.Kind.ButtonUp when e.code == LeftButton:
                    pointer = new Vector2(e.x, e.y);
                    if (!pressing) break;
                    input.PointerUp(InFrame(frame));
                    pressing = false;
                    any = true;
                    break;
                case SdlEventWatch.Kind.Wheel:
                    any |= Wheel(input, frame, e.code);
                    break;
                case SdlEventWatch.Kind.KeyDown:
                    any |= Key(input, e.code, e.repeat);
                    break;
            }
        }
        return any;
    }

    Vector2 InFrame(PixelBox frame) => new(pointer.X - frame.X, pointer.Y - frame.Y);

    bool Wheel(PointerInput input, PixelBox frame, float notches)
    {
        if (notches == 0 || !frame.Contains((int)pointer.X, (int)pointer.Y)) return false;
        if (!pressing) input.PointerMove(InFrame(frame)); // the wheel scrolls what is under the pointer
        input.WheelTurn(notches);
        return true;
    }

    bool Key(PointerInput input, int code, bool repeat)
    {
        switch (code)
        {
            case KeyF11 when !repeat: FullscreenToggled = true; return true;
            case KeyEscape when !repeat: input.KeyDown(TileTiers.Engine.Key.Back); return true;
            case KeyReturn or KeyPadEnter when !repeat: input.KeyDown(TileTiers.Engine.Key.Enter); return true;
            case KeyBackspace: input.KeyDown(TileTiers.Engine.Key.Backspace); return true;
            case KeyLeft: input.KeyDown(TileTiers.Engine.Key.Left); return true;
            case KeyRight: input.KeyDown(TileTiers.Engine.Key.Right); return true;
            case KeyUp: input.KeyDown(TileTiers.Engine.Key.Up); return true;
            case KeyDown: input.KeyDown(TileTiers.Engine.Key.Down); return true;
            default: return false;
        }
    }

    /// <summary>Where SDL events cannot be watched: the mouse and keys as they stand now.</summary>
    bool Poll(PointerInput input, PixelBox frame, bool windowActive)
    {
        var mouse = Mouse.GetState();
        var keys = Keyboard.GetState();
        if (firstPoll) { lastMouse = mouse; lastKeys = keys; firstPoll = false; }
        var any = false;
        var moved = mouse.X != lastMouse.X || mouse.Y != lastMouse.Y;
        pointer = new Vector2(mouse.X, mouse.Y);
        var down = mouse.LeftButton == ButtonState.Pressed;
        var wasDown = lastMouse.LeftButton == ButtonState.Pressed;
        if (down && !wasDown && windowActive && frame.Contains(mouse.X, mouse.Y))
        {
            input.PointerDown(InFrame(frame));
            pressing = any = true;
        }
        else if (down && pressing && moved)
        {
            input.PointerMove(InFrame(frame));
            any = true;
        }
        if (!down && pressing)
        {
            input.PointerUp(InFrame(frame));
            pressing = false;
            any = true;
        }
        any |= Wheel(input, frame, (mouse.ScrollWheelValue - lastMouse.ScrollWheelValue) / 120f);
        if (windowActive)
        {
            (Keys key, int code)[] keyMap =
            {
                (Keys.Escape, KeyEscape), (Keys.Enter, KeyReturn), (Keys.Back, KeyBackspace), (Keys.F11, KeyF11),
                (Keys.Left, KeyLeft), (Keys.Right, KeyRight), (Keys.Up, KeyUp), (Keys.Down, KeyDown),
            };
            foreach (var (key, code) in keyMap)
                if (keys.IsKeyDown(key) && !lastKeys.IsKeyDown(key)) any |= Key(input, code, false);
        }
        lastMouse = mouse;
        lastKeys = keys;
        return any;
    }

    /// <summary>Typed text from the window: printable characters go to the focused input field.</summary>
    public static void Typed(PointerInput input, char character)
    {
        if (!char.IsControl(character)) input.TypeCharacter(character);
    }
}
