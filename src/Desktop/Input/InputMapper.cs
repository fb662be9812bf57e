using Microsoft.Xna.Framework.Input;
using TileTiers.Engine;
using Vector2 = System.Numerics.Vector2;

namespace TileTiers.Desktop;

/// <summary>
/// Reads the mouse and keyboard once a frame and reports them to the engine as logical input: a
/// left press is a touch at that frame pixel (presses on the bars beside the frame are ignored),
/// moving with the button held drags, the wheel scrolls, Esc is the back key.
/// </summary>
public sealed class InputMapper
{
    static readonly (Keys key, Key logical)[] KeyMap =
    {
        (Keys.Escape, Key.Back), (Keys.Enter, Key.Enter), (Keys.Back, Key.Backspace),
        (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
    };

    MouseState lastMouse;
    KeyboardState lastKeys;
    bool pressing;
    bool first = true;

    /// <summary>F11 went down in the last poll.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Reports what changed since the last poll; true when anything was reported.</summary>
    public bool Poll(PointerInput input, PixelBox frame, bool windowActive)
    {
        var mouse = Mouse.GetState();
        var keys = Keyboard.GetState();
        if (first) { lastMouse = mouse; lastKeys = keys; first = false; }
        var any = false;
        var point = new Vector2(mouse.X - frame.X, mouse.Y - frame.Y);
        var down = mouse.LeftButton == ButtonState.Pressed;
        var wasDown = lastMouse.LeftButton == ButtonState.Pressed;

        if (down && !wasDown && windowActive && frame.Contains(mouse.X, mouse.Y))
        {
            input.PointerDown(point);
            pressing = true;
            any = true;
        }
        else if (down && pressing && (mouse.X != lastMouse.X || mouse.Y != lastMouse.Y))
        {
            input.PointerMove(point);
            any = true;
        }
        if (!down && pressing)
        {
            input.PointerUp(point);
            pressing = false;
            any = true;
        }

        var wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
        if (wheel != 0 && frame.Contains(mouse.X, mouse.Y))
        {
            if (!pressing) input.PointerMove(point); // the wheel scrolls what is under the pointer
            input.WheelTurn(wheel / 120f);
            any = true;
        }

        FullscreenToggled = windowActive && keys.IsKeyDown(Keys.F11) && !lastKeys.IsKeyDown(Keys.F11);
        any |= FullscreenToggled;
        if (windowActive)
        {
            foreach (var (key, logical) in KeyMap)
            {
                if (keys.IsKeyDown(key) && !lastKeys.IsKeyDown(key)) { input.KeyDown(logical); any = true; }
            }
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
