using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// The window's real drawing surface. MonoGame sets its back buffer to the size it expects the
/// window to take (the display's, on going fullscreen) before the window has it, and on bare X the
/// window may never take it; a frame laid out for the wrong size shows only a sliver. So the size
/// SDL reports for the surface wins, and MonoGame's record of it is mended as its own resize does.
/// </summary>
internal sealed class WindowSurface
{
    bool sdlAnswers = true;
    (int w, int h, PixelBox frame) shown;

    public (int w, int h) Size(Microsoft.Xna.Framework.GameWindow window, PresentationParameters pp)
    {
        if (sdlAnswers)
        {
            try
            {
                Sdl.GetDrawableSize(window.Handle, out var w, out var h);
                if (w > 0 && h > 0 && (w != pp.BackBufferWidth || h != pp.BackBufferHeight))
                {
                    pp.BackBufferWidth = w;
                    pp.BackBufferHeight = h;
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                sdlAnswers = false;
                DevLog.Error($"Cannot read the window's surface size: {e.Message}");
            }
        }
        return (Math.Max(1, pp.BackBufferWidth), Math.Max(1, pp.BackBufferHeight));
    }

    /// <summary>After a frame is shown: a line when the window or the view in it changed size or place.</summary>
    public void Presented(int w, int h, PixelBox frame)
    {
        if (shown == (w, h, frame)) return;
        shown = (w, h, frame);
        DevLog.Log($"The window shows {w}×{h} pixels, the view {frame.Width}×{frame.Height} at {frame.X},{frame.Y}.");
    }
}
