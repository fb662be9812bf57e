using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// The few GLX and GL calls that let a frame be shown where it changed under a software driver
/// (GLX_MESA_copy_sub_buffer), from the GL library SDL has already loaded on X11. Elsewhere
/// (Wayland's EGL, Windows, macOS) there is no current GLX context, or no library.
/// </summary>
internal static partial class Glx
{
    const string Library = "libGL.so.1";

    public const int Screen = 0x800C;           // GLX_SCREEN
    public const int Renderer = 0x1F01;         // GL_RENDERER

    [LibraryImport(Library, EntryPoint = "glXGetCurrentContext")]
    internal static partial IntPtr GetCurrentContext();

    [LibraryImport(Library, EntryPoint = "glXGetCurrentDisplay")]
    internal static partial IntPtr GetCurrentDisplay();

    [LibraryImport(Library, EntryPoint = "glXGetCurrentDrawable")]
    internal static partial IntPtr GetCurrentDrawable();

    [LibraryImport(Library, EntryPoint = "glXQueryContext")]
    internal static partial int QueryContext(IntPtr display, IntPtr context, int attribute, out int value);

    [LibraryImport(Library, EntryPoint = "glXQueryExtensionsString")]
    internal static partial IntPtr QueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(Library, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial IntPtr GetProcAddress(string name);

    [LibraryImport(Library, EntryPoint = "glGetString")]
    internal static partial IntPtr GetString(int name);
}
