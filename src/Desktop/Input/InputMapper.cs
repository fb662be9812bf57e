using Microsoft.Xna.Framework.Input;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Reads the window's mouse and keyboard once a frame — SDL's event stream where it can be watched,
/// the devices' current state otherwise — and hands what happened to <see cref="InputTranslator"/>.
/// </summary>
public sealed class InputMapper
{
    const int LeftButton = 1;

    // The keys the polling fallback watches, by their SDL key codes.
    static readonly (Keys key, int code)[] PolledKeys =
    {
        (Keys.Escape, InputTranslator.KeyEscape), (Keys.Enter, InputTranslator.KeyReturn), (Keys.Back, InputTranslator.KeyBackspace),
        (Keys.F11, InputTranslator.KeyF11), (Keys.Left, InputTranslator.KeyLeft), (Keys.Right, InputTranslator.KeyRight),
        (Keys.Up, InputTranslator.KeyUp), (Keys.Down, InputTranslator.KeyDown), (Keys.P, InputTranslator.KeyP),
        (Keys.H, InputTranslator.KeyH), (Keys.S, InputTranslator.KeyS), (Keys.Space, InputTranslator.KeySpace),
        (Keys.Tab, InputTranslator.KeyTab), (Keys.A, InputTranslator.KeyA),
    };

    readonly bool byEvents = SdlEventWatch.TryInstall();
    readonly InputTranslator translator;
    MouseState lastMouse;
    KeyboardState lastKeys;
    bool firstPoll = true;

    public InputMapper(PointerInput input) => translator = new InputTranslator(input);

    /// <summary>F11 went down since the last read.</summary>
    public bool FullscreenToggled => translator.FullscreenToggled;

    /// <summary>Reports what happened since the last read; true when anything was reported.</summary>
    public bool Read(PixelBox frame, bool windowActive)
    {
        translator.BeginRead(frame);
        var any = byEvents ? ReadEvents() : Poll(windowActive);
        translator.EndRead();
        return any;
    }

    bool ReadEvents()
    {
        var any = false;
        while (SdlEventWatch.TryDequeue(out var e))
        {
            any |= e.Kind switch
            {
                SdlEventWatch.Kind.ButtonDown when e.Code == LeftButton => translator.LeftDown(e.X, e.Y),
                SdlEventWatch.Kind.Motion => translator.Motion(e.X, e.Y, anyButtonHeld: e.Code != 0),
                SdlEventWatch.Kind.Leave => LeftWindow(),
                SdlEventWatch.Kind.ButtonUp when e.Code == LeftButton => translator.LeftUp(e.X, e.Y),
                SdlEventWatch.Kind.Wheel => translator.Wheel(e.Code),
                SdlEventWatch.Kind.KeyDown => translator.KeyPressed(e.Code, e.Repeat, e.Shift),
                _ => false,
            };
        }
        return any;
    }

    bool LeftWindow()
    {
        translator.LeftWindow();
        return false;
    }

    /// <summary>Where SDL events cannot be watched: the mouse and keys as they stand now.</summary>
    bool Poll(bool windowActive)
    {
        var mouse = Mouse.GetState();
        var keys = Keyboard.GetState();
        if (firstPoll) { lastMouse = mouse; lastKeys = keys; firstPoll = false; }
        var any = false;
        var moved = mouse.X != lastMouse.X || mouse.Y != lastMouse.Y;
        var down = mouse.LeftButton == ButtonState.Pressed;
        var wasDown = lastMouse.LeftButton == ButtonState.Pressed;
        if (down && !wasDown && windowActive) any |= translator.LeftDown(mouse.X, mouse.Y);
        else if (moved) any |= translator.Motion(mouse.X, mouse.Y, AnyButtonHeld(mouse));
        if (!down) any |= translator.LeftUp(mouse.X, mouse.Y);
        any |= translator.Wheel((mouse.ScrollWheelValue - lastMouse.ScrollWheelValue) / 120f);
        if (windowActive)
        {
            var shift = keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift);
            foreach (var (key, code) in PolledKeys)
                if (keys.IsKeyDown(key) && !lastKeys.IsKeyDown(key)) any |= translator.KeyPressed(code, false, shift);
        }
        lastMouse = mouse;
        lastKeys = keys;
        return any;
    }

    static bool AnyButtonHeld(in MouseState m) =>
        m.LeftButton == ButtonState.Pressed || m.RightButton == ButtonState.Pressed || m.MiddleButton == ButtonState.Pressed
        || m.XButton1 == ButtonState.Pressed || m.XButton2 == ButtonState.Pressed;

    /// <summary>Typed text from the window: printable characters go to the focused input field.</summary>
    public static void Typed(PointerInput input, char character)
    {
        if (!char.IsControl(character)) input.TypeCharacter(character);
    }
}
