using System.Collections;
using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// The window's back buffer, where the driver lets it keep the frame between frames, so a frame
/// can be drawn into it only where it changed. Two ways, on X11 (<see cref="Open"/> gives null
/// elsewhere, and the frame is kept in a texture):
/// <list type="bullet">
/// <item><b>Its age</b> (GLX_EXT_buffer_age, offered by most drivers with a GPU): presenting swaps
/// as usual, and the driver tells how many frames ago the buffer now drawn into was shown.</item>
/// <item><b>Copying parts</b> (GLX_MESA_copy_sub_buffer, offered by Mesa's software drivers): the
/// buffer is never swapped, so it always holds the frame last drawn, and presenting copies only
/// the changed rectangles to the window. Now and then the graphics device must still present for
/// real, to delete the GL objects let go of (it does that only after a swap); the buffer is then
/// taken as unknown and drawn whole once.</item>
/// </list>
/// </summary>
public sealed unsafe class WindowBuffer
{
    readonly IntPtr display;
    readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copySubBuffer;
    readonly GraphicsDevice? device;
    readonly FieldInfo[] deviceDisposals = Array.Empty<FieldInfo>();
    bool swappedSinceDrawn = true;
    (int w, int h) swappedAt;
    int swapsAtSize;

    WindowBuffer(IntPtr display, IntPtr copySubBuffer, GraphicsDevice? device)
    {
        this.display = display;
        this.copySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copySubBuffer;
        this.device = device;
        if (device != null)
            deviceDisposals = new[] { "_disposeThisFrame", "_disposeNextFrame" }
                .Select(name => typeof(GraphicsDevice).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance))
                .OfType<FieldInfo>().ToArray();
    }

    /// <summary>Whether presenting copies the changed parts instead of swapping.</summary>
    public bool CopiesParts => copySubBuffer != null;

    /// <summary>What the way is called, for the log.</summary>
    public string Way => CopiesParts ? "copied to the window where it changed" : "swapped, the driver telling each buffer's age";

    /// <summary>The back buffer of the current GL context, or null when it cannot keep the frame in either way.</summary>
    internal static WindowBuffer? Open(GraphicsDevice device)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var context = Glx.GetCurrentContext();
            var display = Glx.GetCurrentDisplay();
            if (context == IntPtr.Zero || display == IntPtr.Zero) return null;
            var screen = Glx.QueryContext(display, context, Glx.Screen, out var s) == 0 ? s : 0;
            var extensions = (Marshal.PtrToStringAnsi(Glx.QueryExtensionsString(display, screen)) ?? "").Split(' ');
            if (extensions.Contains("GLX_EXT_buffer_age")) return new WindowBuffer(display, IntPtr.Zero, null);
            if (!extensions.Contains("GLX_MESA_copy_sub_buffer")) return null;
            var copy = Glx.GetProcAddress("glXCopySubBufferMESA");
            var buffer = new WindowBuffer(display, copy, device);
            // Without a way to see the device's deletions waiting, never swapping would leak them.
            return copy != IntPtr.Zero && buffer.deviceDisposals.Length == 2 ? buffer : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>How many frames ago the back buffer was last drawn, before drawing into it: 1 when it holds the frame last shown, 0 when unknown.</summary>
    public int Age()
    {
        if (CopiesParts) return swappedSinceDrawn ? 0 : 1;
        var drawable = Glx.GetCurrentDrawable();
        if (drawable == IntPtr.Zero) return 0;
        Glx.QueryDrawable(display, drawable, Glx.BackBufferAge, out var age);
        return (int)Math.Min(age, 16);
    }

    /// <summary>
    /// Whether this frame, in a window <paramref name="windowWidth"/> × <paramref name="windowHeight"/>,
    /// must be presented by a real swap. When copying parts: the first two frames at a new window
    /// size (a software driver takes a new size only after a swap, and may take it in the middle of
    /// the frame after, losing what was drawn before), and while the device has GL objects waiting
    /// to be deleted.
    /// </summary>
    public bool MustSwap(int windowWidth, int windowHeight)
    {
        if (!CopiesParts || !Settled(windowWidth, windowHeight)) return true;
        foreach (var waiting in deviceDisposals)
            if (waiting.GetValue(device) is ICollection { Count: > 0 }) return true;
        return false;
    }

    /// <summary>Whether the back buffer has surely taken the window's size <paramref name="windowWidth"/> × <paramref name="windowHeight"/>: what is drawn into it now stays.</summary>
    public bool Settled(int windowWidth, int windowHeight) =>
        swappedAt == (windowWidth, windowHeight) && swapsAtSize >= SwapsToSettle;

    const int SwapsToSettle = 2;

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

    /// <summary>Reads what the window shows at <paramref name="frame"/>, for the redraw check.</summary>
    public bool ReadShown(PixelBox frame, uint[] into)
    {
        var drawable = Glx.GetCurrentDrawable();
        return drawable != IntPtr.Zero && X11Pixels.Read(display, drawable, frame.X, frame.Y, frame.Width, frame.Height, into);
    }

    /// <summary>Whether the last frame was presented by copying parts.</summary>
    public bool Copied { get; private set; }

    /// <summary>After a real swap of a window <paramref name="windowWidth"/> × <paramref name="windowHeight"/>: what the back buffer holds is unknown when parts are copied.</summary>
    public void Swapped(int windowWidth, int windowHeight)
    {
        swappedSinceDrawn = true;
        swapsAtSize = swappedAt == (windowWidth, windowHeight) ? swapsAtSize + 1 : 1;
        swappedAt = (windowWidth, windowHeight);
        Copied = false;
    }
}
