using System.Diagnostics;

namespace TileTiers.Desktop;

/// <summary>
/// Paces the loop. A frame is drawn whenever something visible changed or input arrived;
/// otherwise drawing is skipped and the loop sleeps — a frame's time while something moves, until
/// the next wait ends or input comes when nothing does — so an idle window costs nothing. Where
/// presenting does not wait for the display (some X servers), drawing frames are spaced to the
/// display's rate by sleeping instead.
/// </summary>
public sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly double interval;
    double lastStep;
    double lastDrawStart = double.NegativeInfinity;
    double presentStart;
    double presentAverage;

    public FramePacer(int refreshRate) => interval = 1.0 / Math.Clamp(refreshRate <= 0 ? 60 : refreshRate, 24, 480);

    public double Interval => interval;

    /// <summary>Seconds since the loop started, by the pacer's own clock.</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>The longest step after an ordinary turn: a stall (a dragged window, a busy machine) is not a leap.</summary>
    public const double MaxStep = 0.1;

    // How far past MaxStep the next step may reach: a rest planned until a wait ends is real time
    // that passes in the game, so stepping it at once lands on the wait's end.
    double plannedRest;
    bool canWaitForEvents = true;

    /// <summary>Real seconds since the previous step, at most <see cref="MaxStep"/> beyond the rest planned before it.</summary>
    public float NextDelta()
    {
        var now = clock.Elapsed.TotalSeconds;
        var dt = Math.Clamp(now - lastStep, 0, MaxStep + plannedRest);
        lastStep = now;
        plannedRest = 0;
        return (float)dt;
    }

    /// <summary>
    /// Sleeps until the window has an event (input wakes the loop at once) or <paramref name="seconds"/>
    /// pass; infinity sleeps until an event. See <see cref="IdleRest"/> for how long.
    /// </summary>
    public void Rest(double seconds)
    {
        var forever = double.IsPositiveInfinity(seconds);
        plannedRest = forever ? 0 : Math.Max(seconds, 0);
        var ms = forever ? -1 : (int)Math.Clamp(Math.Ceiling(seconds * 1000), 1, int.MaxValue);
        if (canWaitForEvents)
        {
            try { Sdl.WaitEventTimeout(IntPtr.Zero, ms); return; }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { canWaitForEvents = false; }
        }
        // Without SDL's wait the loop polls: short naps keep input prompt.
        Thread.Sleep(ms < 0 ? 12 : Math.Min(ms, 12));
    }

    /// <summary>Before drawing: wait out the rest of the frame if presenting does not do it for us.</summary>
    public void BeforeDraw()
    {
        var presentPaces = presentAverage > interval * 0.3;
        if (!presentPaces)
        {
            var wait = lastDrawStart + interval - clock.Elapsed.TotalSeconds;
            if (wait > 0.001) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        lastDrawStart = clock.Elapsed.TotalSeconds;
    }

    public void BeforePresent() => presentStart = clock.Elapsed.TotalSeconds;

    /// <summary>Returns how long presenting took, in milliseconds.</summary>
    public double AfterPresent()
    {
        var took = clock.Elapsed.TotalSeconds - presentStart;
        presentAverage = presentAverage * 0.9 + took * 0.1;
        return took * 1000;
    }
}
