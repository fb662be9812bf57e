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
/// with one log line; the file is written whole (atomically) when the game closes. One that cannot
/// be read at all is left as it is.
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

    /// <summary>
    /// False when the file could not be read at all (no permission, a folder, a link or a pipe in
    /// its place): it is left as it is, and the window's place is not written over it.
    /// </summary>
    public bool MayBeWritten { get; init; } = true;

    /// <summary>
    /// The remembered window, or the default one (with a line saying why) when there is none to
    /// use. The file is opened once, never through a link, and no more of it is read than the few
    /// numbers it can hold.
    /// </summary>
    public static WindowSettings Load(IFileStore files)
    {
        var path = PathIn(files);
        var opens = $"the window opens at {DefaultWidth}×{DefaultHeight}";
        string? problem;
        try
        {
            var kind = files.InspectPath(path).Kind;
            if (kind == FileKind.None)
            {
                DevLog.Log($"No window settings at \"{path}\" yet: {opens}.");
                return new WindowSettings();
            }
            if (kind != FileKind.Regular) return LeftAlone(path, $"is {FileFacts.Describe(kind)}, not a file", opens);
            var read = files.ReadBounded(path, MaxFileBytes);
            if (read.TooLarge) problem = "is too large to be window settings";
            else
            {
                var settings = JsonRecords.Read<WindowSettings>(read.Text!, out var missing);
                problem = missing.Count == JsonRecords.FieldsOf(typeof(WindowSettings)).Length ? "holds none of its members"
                    : settings.Problem();
                if (problem == null) return settings;
            }
        }
        catch (JsonRecordException e) { problem = "is damaged (" + e.Message + ")"; }
        catch (NotAFileException e) { return LeftAlone(path, $"is {FileFacts.Describe(e.Kind)}, not a file", opens); }
        catch (FileNotFoundException)
        {
            DevLog.Log($"No window settings at \"{path}\" yet: {opens}.");
            return new WindowSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return LeftAlone(path, "cannot be read (" + PathProblems.Plain(e) + ")", opens);
        }
        DevLog.Log($"The window settings \"{path}\" {problem}: {opens}.");
        return new WindowSettings();
    }

    static WindowSettings LeftAlone(string path, string problem, string opens)
    {
        DevLog.Error($"The window settings \"{path}\" {problem}: {opens}, and the file is left as it is, so where the window stands is not kept.");
        return new WindowSettings { MayBeWritten = false };
    }

    /// <summary>
    /// Writes the settings over the file in one piece; false (after the store's error line) when it
    /// cannot, or (quietly, the load said why) when the file is one that is left alone.
    /// </summary>
    public bool Save(IFileStore files) => MayBeWritten && files.WriteAllText(PathIn(files), JsonRecords.Write(this));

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
