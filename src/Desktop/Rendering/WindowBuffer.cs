using System.Collections;
using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace TileTiers.Desktop;

/// <summary>
/// The window's back buffer, holding the frame between frames, under a software GL driver on X11
/// (Mesa's llvmpipe or softpipe, with GLX_MESA_copy_sub_buffer). There every pixel drawn costs the
/// CPU, so the frame is drawn into the back buffer only where it changed, and presenting copies
/// just those rectangles to the window instead of swapping: the buffer is never swapped, so it
/// always holds the frame last drawn. Now and then the device must still present for real, to
/// delete the GL objects let go of (it does that only after a swap), and at a new window size
/// (the driver takes a new size only then); the buffer is then taken as unknown and drawn whole.
/// Elsewhere (a GPU, Wayland's EGL, Windows, macOS) <see cref="Open"/> gives null and the frame is
/// kept in a texture, which the GPU copies to the window for next to nothing.
/// </summary>
public sealed unsafe class WindowBuffer
{
    const int SwapsToSettle = 2;

    readonly IntPtr display;
    readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copySubBuffer;
    readonly GraphicsDevice device;
    readonly FieldInfo[] deviceDisposals;
    bool swappedSinceDrawn = true;
    (int w, int h) swappedAt;
    int swapsAtSize;

    WindowBuffer(IntPtr display, IntPtr copySubBuffer, GraphicsDevice device, FieldInfo[] deviceDisposals)
    {
        this.display = display;
        this.copySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copySubBuffer;
        this.device = device;
        this.deviceDisposals = deviceDisposals;
    }

    /// <summary>The back buffer of the current GL context, or null when the frame is better kept in a texture.</summary>
    internal static WindowBuffer? Open(GraphicsDevice device)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var context = Glx.GetCurrentContext();
            var display = Glx.GetCurrentDisplay();
            if (context == IntPtr.Zero || display == IntPtr.Zero) return null;
            var renderer = Marshal.PtrToStringAnsi(Glx.GetString(Glx.Renderer)) ?? "";
            if (!renderer.Contains("llvmpipe", StringComparison.Ordinal) && !renderer.Contains("softpipe", StringComparison.Ordinal)) return null;
            var screen = Glx.QueryContext(display, context, Glx.Screen, out var s) == 0 ? s : 0;
            var extensions = (Marshal.PtrToStringAnsi(Glx.QueryExtensionsString(display, screen)) ?? "").Split(' ');
            if (!extensions.Contains("GLX_MESA_copy_sub_buffer")) return null;
            var copy = Glx.GetProcAddress("glXCopySubBufferMESA");
            // Without a way to see the device's deletions waiting, never swapping would leak them.
            var disposals = new[] { "_disposeThisFrame", "_disposeNextFrame" }
                .Select(name => typeof(GraphicsDevice).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance))
                .OfType<FieldInfo>().ToArray();
            return copy != IntPtr.Zero && disposals.Length == 2 ? new WindowBuffer(display, copy, device, disposals) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether the back buffer holds the frame last shown (false after a swap, when what it holds is unknown).</summary>
    public bool HoldsLastFrame => !swappedSinceDrawn;

    /// <summary>
    /// Whether this frame, in a window <paramref name="windowWidth"/> × <paramref name="windowHeight"/>,
    /// must be presented by a real swap: the first two frames at a new window size (the driver takes
    /// a new size only after a swap, and may take it in the middle of the frame after, losing what
    /// was drawn before), and while the device has GL objects waiting to be deleted.
    /// </summary>
    public bool MustSwap(int windowWidth, int windowHeight)
    {
        if (!Settled(windowWidth, windowHeight)) return true;
        foreach (var waiting in deviceDisposals)
            if (waiting.GetValue(device) is ICollection { Count: > 0 }) return true;
        return false;
    }

    /// <summary>Whether the back buffer has surely taken the window's size <paramref name="windowWidth"/> × <paramref name="windowHeight"/>: what is drawn into it now stays.</summary>
    public bool Settled(int windowWidth, int windowHeight) =>
        swappedAt == (windowWidth, windowHeight) && swapsAtSize >= SwapsToSettle;

    /// <summary>Copies <paramref name="areas"/> (frame pixels; the frame at <paramref name="frame"/> in a window <paramref name="windowHeight"/> high) to the window.</summary>
    public void Copy(IReadOnlyList<PixelArea> areas, PixelBox frame, int windowHeight)
    {
        var drawable = Glx.GetCurrentDrawable();
        if (drawable == IntPtr.Zero) return;
        // GL counts rows from the bottom.
        foreach (var a in areas)
            copySubBuffer(display, drawable, frame.X + a.Left, windowHeight - (frame.Y + a.Bottom), a.Right - a.Left, a.Bottom - a.Top);
        swappedSinceDrawn = false;
        Copied = true;
    }

    /// <summary>Whether the last frame was presented by copying parts.</summary>
    public bool Copied { get; private set; }

    /// <summary>After a real swap of a window <paramref name="windowWidth"/> × <paramref name="windowHeight"/>: what the back buffer holds is unknown.</summary>
    public void Swapped(int windowWidth, int windowHeight)
    {
        swappedSinceDrawn = true;
        swapsAtSize = swappedAt == (windowWidth, windowHeight) ? swapsAtSize + 1 : 1;
        swappedAt = (windowWidth, windowHeight);
        Copied = false;
    }

    /// <summary>Reads what the window shows at <paramref name="frame"/>, for the redraw check.</summary>
    public bool ReadShown(PixelBox frame, uint[] into)
    {
        var drawable = Glx.GetCurrentDrawable();
        return drawable != IntPtr.Zero && X11Pixels.Read(display, drawable, frame.X, frame.Y, frame.Width, frame.Height, into);
    }
}
