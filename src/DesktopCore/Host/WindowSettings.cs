// The public fields are the file's members, written and read by name: they keep the file's spelling.
#pragma warning disable IDE1006 // saved-file member names
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>A rectangle of desktop pixels (a display's bounds, or where the window stands).</summary>
public readonly record struct DesktopRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}

/// <summary>
/// Where the window stood, how large it was and whether it was fullscreen, kept as "Window.json"
/// in the data folder between runs. A missing, damaged or absurd file gives the default window
/// with one log line; the file is written whole (atomically) when the game closes.
/// </summary>
public sealed class WindowSettings
{
    public const string FileName = "Window.json";

    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Smaller than this, nothing on the screens can be read; larger, no display shows it.</summary>
    public const int MinSide = 200;
    public const int MaxSide = 16384;

    /// <summary>Pixels of the window that must lie on a display for the remembered place to be used.</summary>
    const int MinVisible = 64;

    /// <summary>A file larger than this is not read: it cannot be these few numbers.</summary>
    const long MaxFileBytes = 4096;

    // The window's size in pixels, its top-left corner on the desktop (used only when placed), fullscreen.
    public int width = DefaultWidth;
    public int height = DefaultHeight;
    public int left;
    public int top;
    public bool placed;
    public bool fullscreen;

    public static string PathIn(IFileStore files) => files.DataFolder + "/" + FileName;

    /// <summary>The remembered window, or the default one (with a line saying why) when there is none to use.</summary>
    public static WindowSettings Load(IFileStore files)
    {
        var path = PathIn(files);
        string? problem;
        try
        {
            if (!files.Exists(path))
            {
                DevLog.Log($"No window settings at \"{path}\" yet: the window opens at {DefaultWidth}×{DefaultHeight}.");
                return new WindowSettings();
            }
            if (files.SizeOf(path) > MaxFileBytes) problem = "is too large to be window settings";
            else
            {
                var settings = JsonRecords.Read<WindowSettings>(files.ReadAllText(path), out var missing);
                problem = missing.Count == JsonRecords.FieldsOf(typeof(WindowSettings)).Length ? "holds none of its members"
                    : settings.Problem();
                if (problem == null) return settings;
            }
        }
        catch (JsonRecordException e) { problem = "is damaged (" + e.Message + ")"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = "cannot be read (" + e.Message + ")"; }
        DevLog.Log($"The window settings \"{path}\" {problem}: the window opens at {DefaultWidth}×{DefaultHeight}.");
        return new WindowSettings();
    }

    /// <summary>Writes the settings over the file in one piece; false (after the store's error line) when it cannot.</summary>
    public bool Save(IFileStore files) => files.WriteAllText(PathIn(files), JsonRecords.Write(this));

    string? Problem() =>
        width < MinSide || height < MinSide || width > MaxSide || height > MaxSide
            ? $"holds a window of {width}×{height}, outside {MinSide} … {MaxSide} pixels a side"
            : null;

    /// <summary>
    /// The size to open at and the place, if any, on the displays there are now: no larger than the
    /// largest display, and placed only where enough of it shows (a display may have gone since).
    /// </summary>
    public (int width, int height, (int x, int y)? position) FitTo(IReadOnlyList<DesktopRect> displays)
    {
        var w = width;
        var h = height;
        if (displays.Count > 0)
        {
            var largest = displays.MaxBy(d => (long)d.Width * d.Height);
            var shrink = Math.Min(1.0, Math.Min((double)largest.Width / w, (double)largest.Height / h));
            w = Math.Max(MinSide, (int)(w * shrink));
            h = Math.Max(MinSide, (int)(h * shrink));
        }
        if (!placed) return (w, h, null);
        // Its top edge (where the title bar is) must be on a display, with enough of it to grab.
        var onScreen = displays.Any(d => top >= d.Y && top <= d.Bottom - MinVisible && Overlap(left, left + w, d.X, d.Right) >= MinVisible);
        return (w, h, onScreen ? (left, top) : null);
    }

    static int Overlap(int a0, int a1, int b0, int b1) => Math.Min(a1, b1) - Math.Max(a0, b0);
}
