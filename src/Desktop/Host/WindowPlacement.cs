using Microsoft.Xna.Framework;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Opens the window as the player left it (size, place, fullscreen) and, when the game closes,
/// writes down how it stands. While fullscreen, the window size kept is the one it had before,
/// so leaving fullscreen next time brings that window back. A settings file that could not be read
/// is left as it is.
/// </summary>
internal sealed class WindowPlacement
{
    readonly IFileStore files;
    readonly WindowSettings remembered;
    readonly (int x, int y)? startPosition;
    DesktopRect windowed;
    bool placed;
    readonly WindowPlaceWatch watch = new();

    public WindowPlacement(IFileStore files)
    {
        this.files = files;
        remembered = WindowSettings.Load(files);
        var (w, h, position) = remembered.FitTo(Sdl.Displays());
        startPosition = position;
        placed = position != null;
        windowed = new DesktopRect(position?.x ?? 0, position?.y ?? 0, w, h);
    }

    public int StartWidth => windowed.Width;
    public int StartHeight => windowed.Height;
    public bool StartFullscreen => remembered.fullscreen;

    /// <summary>The window as it last stood when not fullscreen: where leaving fullscreen brings it back.</summary>
    public DesktopRect Windowed => windowed;

    /// <summary>Whether <see cref="Windowed"/> has a place, or the system is left to choose one.</summary>
    public bool Placed => placed;

    /// <summary>
    /// Once the window exists, before it goes fullscreen: back to where it stood (a window never
    /// placed stays where the system put it).
    /// </summary>
    public void Place(GameWindow window)
    {
        if (startPosition is { } p)
        {
            window.Position = new Point(p.x, p.y);
            watch.Start(windowed);
            return;
        }
        Note(window, fullscreen: false, windowed.Width, windowed.Height);
    }

    /// <summary>Out of fullscreen: back to the place it had (a window the system placed is left where it puts it).</summary>
    public void Return(GameWindow window)
    {
        if (!placed) return;
        window.Position = new Point(windowed.X, windowed.Y);
        watch.Start(windowed);
    }

    /// <summary>
    /// Every frame, given the window's real size: a window that is not fullscreen, nor still on its
    /// way to the place it was given, is remembered as it stands.
    /// </summary>
    public void Note(GameWindow window, bool fullscreen, int width, int height)
    {
        if (fullscreen)
        {
            watch.Stop();
            return;
        }
        if (watch.Check(window, width, height)) return;
        var bounds = window.ClientBounds;
        if (bounds.Width < WindowSettings.MinSide || bounds.Height < WindowSettings.MinSide) return;
        var position = window.Position;
        windowed = new DesktopRect(position.X, position.Y, bounds.Width, bounds.Height);
        placed = true;
    }

    public void Save(bool fullscreen)
    {
        var settings = new WindowSettings
        {
            width = windowed.Width,
            height = windowed.Height,
            left = windowed.X,
            top = windowed.Y,
            placed = placed,
            fullscreen = fullscreen,
            MayBeWritten = remembered.MayBeWritten,
        };
        settings.Save(files);
    }
}
