using System.Diagnostics;

namespace TileTiers.Desktop;

/// <summary>
/// Decides how long to rest. A frame is drawn whenever something visible changed or input arrived;
/// otherwise drawing is skipped and the loop sleeps — a frame's time while a wait or sequence is
/// running, longer when nothing is — so an idle window costs next to nothing. Where presenting does not wait for the display (some X servers),
/// drawing frames are spaced to the display's rate by sleeping instead.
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

    /// <summary>Real seconds since the previous step, at most a tenth of a second (a stall is not a leap).</summary>
    public float NextDelta()
    {
        var now = clock.Elapsed.TotalSeconds;
        var dt = Math.Clamp(now - lastStep, 0, 0.1);
        lastStep = now;
        return (float)dt;
    }

    /// <summary>Longest rest while idle: the music queue (0.3 s) and rare changes made in updates stay well fed.</summary>
    const int IdleWaitMs = 40;

    bool canWaitForEvents = true;

    /// <summary>
    /// Rests while idle until the window has an event (input wakes the loop at once) or a short
    /// timeout passes. Returns whether an event arrived, i.e. whether input may have changed.
    /// </summary>
    public bool RestWhileIdle() => Rest(IdleWaitMs);

    /// <summary>Rests about one frame (or until an event): the world keeps its pace without drawing.</summary>
    public bool RestOneFrame() => Rest(Math.Max(1, (int)(interval * 1000)));

    bool Rest(int milliseconds)
    {
        if (canWaitForEvents)
        {
            try { return Sdl.WaitEventTimeout(IntPtr.Zero, milliseconds) == 1; }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { canWaitForEvents = false; }
        }
        Thread.Sleep(Math.Clamp((int)(interval * 1000 * 0.6), 4, 12));
        return true;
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
