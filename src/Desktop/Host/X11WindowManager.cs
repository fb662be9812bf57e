using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// Whether the X desktop has a window manager that makes windows fullscreen (one that announces
/// _NET_WM_STATE_FULLSCREEN). SDL's fullscreen is only a request to that manager: on bare X nobody
/// takes it and the window keeps its size, so the host covers the display itself instead. Asked over
/// a connection of its own, with calls that cannot raise an X error (Xlib would end the process).
/// </summary>
internal static unsafe partial class X11WindowManager
{
    const string Library = "libX11.so.6";
    const nuint AtomType = 4, WindowType = 33;

    /// <summary>False only when X answers and no window manager there does fullscreen.</summary>
    public static bool DoesFullscreen()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return true;
            try { return Announces(display); }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    static bool Announces(IntPtr display)
    {
        var root = XDefaultRootWindow(display);
        // The manager names a window of its own on the root; a name left behind by one that has
        // ended points at a window that is gone.
        var check = Property(display, root, "_NET_SUPPORTING_WM_CHECK", WindowType);
        if (check.Length == 0 || !IsChildOfRoot(display, root, check[0])) return false;
        var fullscreen = XInternAtom(display, "_NET_WM_STATE_FULLSCREEN", 0);
        return Property(display, root, "_NET_SUPPORTED", AtomType).Contains(fullscreen);
    }

    static nuint[] Property(IntPtr display, nuint window, string name, nuint type)
    {
        var atom = XInternAtom(display, name, 1);
        if (atom == 0) return Array.Empty<nuint>();
        if (XGetWindowProperty(display, window, atom, 0, 4096, 0, type, out var actualType, out var format, out var count, out _, out var data) != 0)
            return Array.Empty<nuint>();
        try
        {
            // Format 32 comes as an array of C longs, whatever their width.
            if (actualType != type || format != 32 || data == IntPtr.Zero) return Array.Empty<nuint>();
            return new ReadOnlySpan<nuint>((void*)data, (int)count).ToArray();
        }
        finally { if (data != IntPtr.Zero) XFree(data); }
    }

    static bool IsChildOfRoot(IntPtr display, nuint root, nuint window)
    {
        if (XQueryTree(display, root, out _, out _, out var children, out var count) == 0) return false;
        try { return children != IntPtr.Zero && new ReadOnlySpan<nuint>((void*)children, (int)count).Contains(window); }
        finally { if (children != IntPtr.Zero) XFree(children); }
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint requestedType, out nuint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(Library)]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(Library)]
    private static partial int XFree(IntPtr data);
}
