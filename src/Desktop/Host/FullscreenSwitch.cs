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
    // Where the window goes back to, until it stands there; and how many more frames to watch for that.
    DesktopRect? returning;
    int framesToWatch;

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
        returning = null;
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
        // A window the system placed is left where it puts it; one that had a place goes back there.
        if (placement.Placed)
        {
            window.Position = new Point(back.X, back.Y);
            returning = back;
            framesToWatch = WatchFrames;
        }
        DevLog.Log($"Fullscreen off: the window goes back to {back.Width}×{back.Height}" + (placement.Placed ? $" at {back.X},{back.Y}." : "."));
    }

    const int WatchFrames = 120;

    /// <summary>
    /// Every frame, given the window's real size. A window that went fullscreen before it was first
    /// shown comes back before SDL has learnt the size of the manager's frame around it, and a place
    /// asked for then puts the frame, not the window, there: off by exactly the frame's edges. Once the
    /// window has its size again it is moved once more, by that error while SDL still knows no frame.
    /// </summary>
    public void Settle(int width, int height)
    {
        if (returning is not { } back) return;
        if (IsOn || --framesToWatch < 0)
        {
            returning = null;
            return;
        }
        if (width != back.Width || height != back.Height) return;
        returning = null;
        var at = window.Position;
        if (at.X == back.X && at.Y == back.Y)
        {
            DevLog.Log($"Fullscreen off: the window stands at {back.Width}×{back.Height} at {back.X},{back.Y} again.");
            return;
        }
        var frameKnown = Sdl.FrameEdges(window.Handle) is { } edges && edges != default;
        var to = frameKnown ? new Point(back.X, back.Y) : new Point(2 * back.X - at.X, 2 * back.Y - at.Y);
        window.Position = to;
        DevLog.Log($"Fullscreen off: the window came back at {at.X},{at.Y}, not {back.X},{back.Y}; moved again.");
    }
}
