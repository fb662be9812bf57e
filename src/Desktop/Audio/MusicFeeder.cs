using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// The music thread: feeds every playing <see cref="MusicStream"/> on a context of its own on the
/// sound device MonoGame opened (MonoGame's context has no source to spare, and its streams are fed
/// from the game loop). It wakes when a buffer has played out, or at once when the game asks
/// something of a stream, and sleeps for good while no music plays.
/// </summary>
internal sealed class MusicFeeder : IDisposable
{
    readonly object gate = new();
    readonly List<MusicStream> streams = new();
    readonly List<MusicStream> serving = new();
    Thread? thread;
    bool woken;
    bool stopping;

    public void Add(MusicStream stream)
    {
        lock (gate)
        {
            streams.Add(stream);
            thread ??= StartThread();
            woken = true;
            Monitor.Pulse(gate);
        }
    }

    public void Wake()
    {
        lock (gate)
        {
            woken = true;
            Monitor.Pulse(gate);
        }
    }

    Thread StartThread()
    {
        var t = new Thread(Run) { IsBackground = true, Name = "TileTiers music" };
        t.Start();
        return t;
    }

    void Run()
    {
        var context = OpenContext();
        while (true)
        {
            lock (gate)
            {
                if (stopping) break;
                serving.Clear();
                serving.AddRange(streams);
            }
            var feeding = false;
            foreach (var stream in serving)
            {
                var service = stream.Serve(canPlay: context != IntPtr.Zero);
                if (service == MusicStream.Service.Gone) lock (gate) streams.Remove(stream);
                feeding |= service == MusicStream.Service.Feeding;
            }
            lock (gate)
            {
                if (stopping) break;
                if (!woken) Monitor.Wait(gate, feeding ? (int)(MusicStream.BufferSeconds * 1000) : Timeout.Infinite);
                woken = false;
            }
        }
        lock (gate)
        {
            foreach (var stream in streams) { stream.Dispose(); stream.Serve(context != IntPtr.Zero); }
            streams.Clear();
        }
        CloseContext(context);
    }

    /// <summary>A context of the music's own on MonoGame's device, current on this thread only; none (music plays silently) when that cannot be had.</summary>
    static IntPtr OpenContext()
    {
        try
        {
            var device = OpenAl.GetContextsDevice(OpenAl.GetCurrentContext());
            if (device == IntPtr.Zero || OpenAl.IsDeviceExtensionPresent(device, "ALC_EXT_thread_local_context") == 0)
            {
                DevLog.Error("The sound device cannot give the music a context of its own: music plays silently.");
                return IntPtr.Zero;
            }
            var context = OpenAl.CreateContext(device, IntPtr.Zero);
            if (context != IntPtr.Zero && OpenAl.SetThreadContext(context) != 0) return context;
            if (context != IntPtr.Zero) OpenAl.DestroyContext(context);
            DevLog.Error("The sound device refused a context for the music: music plays silently.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            DevLog.Error($"Cannot stream music ({e.Message}): music plays silently.");
        }
        return IntPtr.Zero;
    }

    static void CloseContext(IntPtr context)
    {
        if (context == IntPtr.Zero) return;
        OpenAl.SetThreadContext(IntPtr.Zero);
        OpenAl.DestroyContext(context);
    }

    /// <summary>Stops every stream and ends the thread (waiting a moment for it to let go of the device).</summary>
    public void Dispose()
    {
        Thread? t;
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
            t = thread;
        }
        t?.Join(TimeSpan.FromSeconds(1));
    }
}
