using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// Reads what part of an X window shows, through the X server: for the redraw check, which holds
/// what a window presented by copying parts shows against the frame it should show. Only for a
/// window wholly on the screen (Xlib ends the process on the error a part off it raises).
/// </summary>
internal static unsafe partial class X11Pixels
{
    const string Library = "libX11.so.6";
    const int ZPixmap = 2;

    /// <summary>Reads <paramref name="w"/> × <paramref name="h"/> pixels at <paramref name="x"/>, <paramref name="y"/> as RGBA words, row by row from the top; false when the window's pixels are not 32-bit RGB.</summary>
    public static bool Read(IntPtr display, IntPtr window, int x, int y, int w, int h, uint[] into)
    {
        var image = XGetImage(display, window, x, y, (uint)w, (uint)h, ~(nuint)0, ZPixmap);
        if (image == IntPtr.Zero) return false;
        try
        {
            // struct XImage: data at 16, bytes_per_line at 44, bits_per_pixel at 48, red_mask at 56 (64-bit layout).
            var bytes = (byte*)image;
            var data = *(byte**)(bytes + 16);
            var stride = *(int*)(bytes + 44);
            var bits = *(int*)(bytes + 48);
            var redMask = *(nuint*)(bytes + 56);
            if (bits != 32 || redMask != 0xFF0000 || data == null) return false;
            for (var row = 0; row < h; row++)
            {
                var line = (uint*)(data + (long)row * stride);
                for (var col = 0; col < w; col++)
                {
                    var p = line[col];
                    into[row * w + col] = 0xFF000000 | ((p & 0xFF) << 16) | (p & 0xFF00) | ((p >> 16) & 0xFF);
                }
            }
            return true;
        }
        finally { XDestroyImage(image); }
    }

    [LibraryImport(Library)]
    private static partial IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport(Library)]
    private static partial int XDestroyImage(IntPtr image);
}
