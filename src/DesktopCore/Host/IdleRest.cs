namespace TileTiers.Desktop;

/// <summary>
/// How long the loop may sleep after a turn that drew nothing. Input wakes it at once whatever the
/// length; otherwise it sleeps until the world is due (a wait or a delayed destroy ends), and for
/// good when nothing is (a still screen, a paused game). Never past the moment the command line
/// asked to stop at, and a frame at most while the world moves every frame or plays by itself.
/// </summary>
public static class IdleRest
{
    /// <summary>
    /// While the game keeps the screen awake, SDL holds the screensaver off, on some desktops by
    /// touching its timer whenever it handles events; waking this often keeps that going.
    /// </summary>
    public const double ScreenAwakeSeconds = 20;

    /// <summary>
    /// How a step after a rest is taken: the time slept first, with no new input (waits and delayed
    /// destroys count it), then one frame with the input that ended the rest. So a tile a press sets
    /// off, or one a wait's end sets off, moves a frame's worth in its first step, as it would have
    /// had the loop never slept, not the whole sleep's. An ordinary frame is one step.
    /// </summary>
    public static (double slept, double frame) Split(double delta, double frame) =>
        delta > 1.5 * frame ? (delta - frame, frame) : (0, delta);

    /// <param name="worldDue">The world's <c>SecondsUntilDue</c>: 0 moves every frame, infinity waits for input.</param>
    /// <param name="frame">A frame's time at the display's rate.</param>
    /// <param name="untilDeadline">Seconds left until a screenshot or the end the command line asked for.</param>
    /// <param name="playsByItself">Autoplay moves on a timer of its own, counted frame by frame.</param>
    /// <param name="keepsScreenAwake">The game asked for the screen never to sleep.</param>
    public static double Seconds(double worldDue, double frame, double? untilDeadline = null, bool playsByItself = false, bool keepsScreenAwake = false)
    {
        var rest = playsByItself || worldDue <= 0 ? frame : worldDue;
        if (untilDeadline is { } deadline) rest = Math.Min(rest, Math.Max(deadline, 0));
        if (keepsScreenAwake) rest = Math.Min(rest, ScreenAwakeSeconds);
        return rest;
    }
}
