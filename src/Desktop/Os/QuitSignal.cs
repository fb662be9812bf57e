using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// SIGTERM (the session ending, <c>kill</c>) and Ctrl+C close the window as its close button does,
/// so the window's place is saved. SDL only turns such a signal into a quit when it next looks at
/// its queue, and the loop may be asleep until input comes; so the signal is caught here and a
/// quit pushed, which wakes the loop. A second signal is left to end the process at once.
/// </summary>
internal static class QuitSignal
{
    static readonly List<PosixSignalRegistration> Registrations = new();
    static int received;

    public static void Install()
    {
        if (OperatingSystem.IsWindows() || Registrations.Count > 0) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            Registrations.Add(PosixSignalRegistration.Create(signal, Handle));
    }

    static void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        Sdl.TryCall(() => context.Cancel = Sdl.PushQuit(), "ask the window to close");
    }
}
