using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// The calls into SDL2 the fullscreen switch needs and MonoGame does not expose: the window's real
/// drawable size, its display, the frame SDL knows around it and the video driver in use.
/// </summary>
internal static partial class Sdl
{
    /// <summary>The pixels the window's GL surface really has now, whatever MonoGame assumed.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    internal static partial void GetDrawableSize(IntPtr window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    internal static partial int GetWindowDisplayIndex(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial IntPtr GetCurrentVideoDriverName();

    /// <summary>"x11", "wayland", "windows", "cocoa" …, or "" when SDL cannot say.</summary>
    internal static string VideoDriver()
    {
        var name = "";
        TryCall(() => name = Marshal.PtrToStringUTF8(GetCurrentVideoDriverName()) ?? "", "ask for the video driver");
        return name;
    }

    /// <summary>The bounds of the display the window is on (the first one when SDL cannot say), or none.</summary>
    internal static DesktopRect? DisplayOf(IntPtr window)
    {
        DesktopRect? bounds = null;
        TryCall(() =>
        {
            var index = Math.Max(0, GetWindowDisplayIndex(window));
            if (GetDisplayBounds(index, out var r) == 0 && r.Width > 0 && r.Height > 0) bounds = new DesktopRect(r.X, r.Y, r.Width, r.Height);
        }, "find the window's display");
        return bounds;
    }

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    private static partial int GetWindowBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    /// <summary>The edges of the window manager's frame as SDL knows them now (all 0 until the manager has said), or none.</summary>
    internal static (int top, int left, int bottom, int right)? FrameEdges(IntPtr window)
    {
        (int, int, int, int)? edges = null;
        TryCall(() => { if (GetWindowBordersSize(window, out var t, out var l, out var b, out var r) == 0) edges = (t, l, b, r); }, "read the window's frame");
        return edges;
    }
}
