namespace TileTiers.Desktop;

/// <summary>
/// Draws a loop that never ends at the rate its motion needs. Something that has moved on every
/// turn for <see cref="LoopAfterSeconds"/> with no input (a win panel's celebration, the tutorial's
/// demonstration, a score game's field rising) is a loop: it is drawn <see cref="LoopRate"/> times a
/// second instead of at the display's rate, which halves what it costs while it looks the same to
/// the eye. A flight, a shuffle or anything set off by a press is shorter, so it keeps the full
/// rate, and any input brings the full rate back at once.
/// </summary>
public sealed class LoopPacer
{
    public const double LoopAfterSeconds = 2.0;
    public const double LoopRate = 30;

    double movingSince;
    double lastDraw = double.NegativeInfinity;

    /// <summary>Each turn, after the world's step: whether anything visible was marked changed in it, and whether input came.</summary>
    public void Note(double now, bool changed, bool hadInput)
    {
        if (!changed || hadInput) movingSince = now;
    }

    /// <summary>Whether a frame may be drawn now; a loop's frames wait until a loop frame's time has passed (less half a display frame, so they fall on the display's beat).</summary>
    public bool MayDraw(double now, double displayFrame) =>
        now - movingSince < LoopAfterSeconds || now - lastDraw >= 1.0 / LoopRate - displayFrame / 2;

    public void Drew(double now) => lastDraw = now;
}
