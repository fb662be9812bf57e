using System.Diagnostics;

namespace TileTiers.Desktop;

/// <summary>
/// What --timing prints: the time from process start to the first presented frame, and at exit
/// the whole process's CPU time per drawn frame and what the main thread allocated (measured
/// after a warm-up, a second unless told).
/// </summary>
public sealed class TimingReport
{
    readonly double warmUpSeconds;
    readonly bool enabled;
    readonly Stopwatch sinceFirstFrame = new();
    TimeSpan cpuAtStart;
    int framesSinceStart;
    bool measuring;
    double stepMs, buildMs, submitMs, presentMs, drawCalls, pixelsDrawn;
    long allocatedAtStart, allocatedNow, textAtStart, textNow;

    /// <summary>Wall time of the parts of one drawn frame: world step, draw list and batching (ours), driver submits, present; and the frame pixels drawn again.</summary>
    public void AddFrame(double step, double build, double submit, double present, int calls, long pixels)
    {
        if (!measuring) return;
        stepMs += step; buildMs += build; submitMs += submit; presentMs += present; drawCalls += calls; pixelsDrawn += pixels;
    }

    /// <summary>The main thread's allocated bytes so far, and those of them spent drawing texts.</summary>
    public void AddAllocations(long allocatedSoFar, long textSoFar)
    {
        if (!measuring) { allocatedAtStart = allocatedSoFar; textAtStart = textSoFar; }
        allocatedNow = allocatedSoFar;
        textNow = textSoFar;
    }

    public TimingReport(bool enabled, double warmUpSeconds = 1.0)
    {
        this.enabled = enabled;
        this.warmUpSeconds = warmUpSeconds;
    }

    public bool FirstFrameShown { get; private set; }

    public void FramePresented()
    {
        if (!FirstFrameShown)
        {
            FirstFrameShown = true;
            sinceFirstFrame.Start();
            if (enabled) Console.WriteLine($"timing: first frame {StartupTrace.SinceProcessStart():F0} ms after process start");
            return;
        }
        if (!enabled) return;
        if (!measuring && sinceFirstFrame.Elapsed.TotalSeconds >= warmUpSeconds)
        {
            measuring = true;
            cpuAtStart = CpuTime();
            sinceFirstFrame.Restart();
            framesSinceStart = 0;
            return;
        }
        if (measuring) framesSinceStart++;
    }

    public void Finish()
    {
        if (!enabled || !measuring) return;
        var cpu = (CpuTime() - cpuAtStart).TotalMilliseconds;
        var seconds = sinceFirstFrame.Elapsed.TotalSeconds;
        var perFrame = framesSinceStart > 0 ? cpu / framesSinceStart : 0;
        Console.WriteLine($"timing: {framesSinceStart} frames drawn in {seconds:F1} s, {cpu / 10 / seconds:F2} % of a core, {perFrame:F2} ms CPU per drawn frame");
        if (framesSinceStart > 0)
        {
            double n = framesSinceStart;
            Console.WriteLine($"timing: per drawn frame: world step {stepMs / n:F2} ms, draw list and batching {(buildMs - submitMs) / n:F2} ms, " +
                $"driver draw calls {submitMs / n:F2} ms ({drawCalls / n:F0} calls), present {presentMs / n:F2} ms; {pixelsDrawn / n:F0} pixels drawn again");
            Console.WriteLine($"timing: allocated {(allocatedNow - allocatedAtStart) / n:F0} bytes per drawn frame on the main thread; " +
                $"drawing texts allocated {textNow - textAtStart} bytes in all {framesSinceStart} frames");
        }
    }

    static TimeSpan CpuTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
