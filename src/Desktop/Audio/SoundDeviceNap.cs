using System.Diagnostics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// OpenAL mixes for the sound card the whole time its device is open, sounding or not: about a
/// hundred wake-ups a second. So once nothing has sounded for a second the device is paused
/// (ALC_SOFT_pause_device), and it is woken before the next sound starts. The loop asks
/// <see cref="SecondsUntilDue"/> before it sleeps, so the pause comes on time while it idles.
/// </summary>
internal sealed class SoundDeviceNap
{
    /// <summary>Quiet seconds before the device is paused: steady play, a tap or two a second, keeps it running.</summary>
    public const double Linger = 1.0;

    readonly object gate = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    IntPtr device;
    bool paused;
    double quietFrom;

    /// <summary>With MonoGame's device open (its context current): learns the device, and pauses it at once, nothing having sounded yet.</summary>
    public void Open()
    {
        try
        {
            var found = OpenAl.GetContextsDevice(OpenAl.GetCurrentContext());
            if (found == IntPtr.Zero || OpenAl.IsDeviceExtensionPresent(found, "ALC_SOFT_pause_device") == 0) return;
            lock (gate)
            {
                device = found;
                quietFrom = Now;
                Pause();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            DevLog.Log($"The sound device stays on while quiet ({e.Message}).");
        }
    }

    double Now => clock.Elapsed.TotalSeconds;

    /// <summary>A sound of <paramref name="seconds"/> starts now: the device runs at least that long.</summary>
    public void Sounding(double seconds)
    {
        lock (gate)
        {
            Wake();
            quietFrom = Math.Max(quietFrom, Now + seconds);
        }
    }

    /// <summary>Before anything starts or resumes sounding.</summary>
    public void Wake()
    {
        lock (gate)
        {
            if (!paused) return;
            OpenAl.ResumeDevice(device);
            paused = false;
        }
    }

    /// <summary>
    /// Seconds until the device may be paused, pausing it when that is now; infinity when it is paused,
    /// cannot be, or something holds it (music, a looping sound: their stopping wakes the loop anyway).
    /// </summary>
    public double SecondsUntilDue(bool held)
    {
        lock (gate)
        {
            if (device == IntPtr.Zero || paused) return double.PositiveInfinity;
            var now = Now;
            if (held) { quietFrom = Math.Max(quietFrom, now); return double.PositiveInfinity; }
            var left = quietFrom + Linger - now;
            if (left > 0) return left;
            Pause();
            return double.PositiveInfinity;
        }
    }

    void Pause()
    {
        OpenAl.PauseDevice(device);
        paused = true;
    }
}
