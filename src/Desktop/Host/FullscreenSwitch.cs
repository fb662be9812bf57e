using Microsoft.Xna.Framework;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// F11's fullscreen and the way back. Where a window manager does fullscreen it is asked to, so the
/// window covers its panels too; on bare X nobody would answer that request, so the window covers
/// its display itself, borderless. Leaving puts the window back at the size and place it had
/// (MonoGame alone would bring it back at the size it first opened with, centred).
/// </summary>
internal sealed class FullscreenSwitch
{
    readonly GraphicsDeviceManager graphics;
    readonly GameWindow window;
    readonly WindowPlacement placement;
    bool? managerDoesIt;
    bool covering;

    public FullscreenSwitch(GraphicsDeviceManager graphics, GameWindow window, WindowPlacement placement)
    {
        this.graphics = graphics;
        this.window = window;
        this.placement = placement;
    }

    /// <summary>Fullscreen either way: by the window manager, or by covering the display.</summary>
    public bool IsOn => graphics.IsFullScreen || covering;

    public void Toggle()
    {
        if (IsOn) Leave();
        else Enter();
    }

    public void Enter()
    {
        if (IsOn) return;
        var display = Sdl.DisplayOf(window.Handle);
        // The back buffer is made at the display's size at once; the drawable follows when the window does.
        if (display is { } size)
        {
            graphics.PreferredBackBufferWidth = size.Width;
            graphics.PreferredBackBufferHeight = size.Height;
        }
        managerDoesIt ??= Sdl.VideoDriver() != "x11" || X11WindowManager.DoesFullscreen();
        if (managerDoesIt == true || display is not { } bounds)
        {
            graphics.IsFullScreen = true;
            graphics.ApplyChanges();
            DevLog.Log("Fullscreen: asked of the window manager.");
            return;
        }
        covering = true;
        window.IsBorderless = true;
        graphics.ApplyChanges();
        window.Position = new Point(bounds.X, bounds.Y);
        DevLog.Log($"Fullscreen: no window manager here does it, so the window covers the display ({bounds.Width}×{bounds.Height} at {bounds.X},{bounds.Y}).");
    }

    public void Leave()
    {
        if (!IsOn) return;
        var back = placement.Windowed;
        graphics.PreferredBackBufferWidth = back.Width;
        graphics.PreferredBackBufferHeight = back.Height;
        if (covering)
        {
            covering = false;
            window.IsBorderless = false;
        }
        graphics.IsFullScreen = false;
        graphics.ApplyChanges();
        placement.Return(window);
        DevLog.Log($"Fullscreen off: the window goes back to {back.Width}×{back.Height}" + (placement.Placed ? $" at {back.X},{back.Y}." : "."));
    }
}
