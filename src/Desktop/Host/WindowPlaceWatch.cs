using Microsoft.Xna.Framework;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Watches a window just given its place (when it opens, or back from fullscreen) until the window
/// manager has put it there. A place asked for before SDL has learnt the size of the manager's frame
/// puts the frame, not the window, at it: off by exactly the frame's left and top edges, and by that
/// much more at every start. Such an error is mended once; any other place the window ends up at
/// (moved by the player, kept elsewhere by the manager) is where it stands.
/// </summary>
internal sealed class WindowPlaceWatch
{
    const long WatchMs = 3000;
    // No frame has edges larger than these.
    const int MaxFrameLeft = 64, MaxFrameTop = 128;

    DesktopRect? asked;
    Point? movedTo;
    long until;

    public void Start(DesktopRect place)
    {
        asked = place;
        movedTo = null;
        until = Environment.TickCount64 + WatchMs;
    }

    public void Stop() => asked = null;

    /// <summary>
    /// Every frame while not fullscreen, given the window's real size: true while the window is still
    /// on its way to the place asked for, so where it stands now is not to be remembered yet.
    /// </summary>
    public bool Check(GameWindow window, int width, int height)
    {
        if (asked is not { } place) return false;
        if (Environment.TickCount64 > until)
        {
            asked = null;
            return false;
        }
        // Not back at its size yet: the manager has not answered.
        if (width != place.Width || height != place.Height) return true;
        var at = window.Position;
        int dx = at.X - place.X, dy = at.Y - place.Y;
        if (dx == 0 && dy == 0) return true;
        if (movedTo is { } second)
        {
            // The second move not answered yet, or the manager keeps the window where it is.
            if (at == second) return true;
            asked = null;
            return false;
        }
        var edges = Sdl.FrameEdges(window.Handle) ?? default;
        var frameKnown = edges != default;
        Point to;
        // Known now, SDL allows for the frame itself; unknown, the move is made smaller by the error.
        if (frameKnown && dx == edges.left && dy == edges.top) to = new Point(place.X, place.Y);
        else if (!frameKnown && dx is >= 0 and <= MaxFrameLeft && dy is >= 0 and <= MaxFrameTop) to = new Point(place.X - dx, place.Y - dy);
        else
        {
            asked = null;
            return false;
        }
        window.Position = to;
        movedTo = window.Position;
        DevLog.Log($"The window manager put the window at {at.X},{at.Y}, not {place.X},{place.Y}, by its frame; moved again.");
        return true;
    }
}
