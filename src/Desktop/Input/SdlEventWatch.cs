using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// Mouse buttons, motion, wheel and keys as SDL queues them, in order. Reading the mouse's
/// current state once a frame would miss a press and release that both fall between two frames
/// (a quick tap on a touchpad); the event stream never does.
/// </summary>
internal static unsafe class SdlEventWatch
{
    public enum Kind { ButtonDown, ButtonUp, Motion, Wheel, KeyDown, Leave }

    /// <summary>One event: window pixel, button, buttons held (motion) or key code, wheel notches, key repeat, Shift held with a key.</summary>
    public readonly record struct RawEvent(Kind Kind, int X, int Y, int Code, bool Repeat, bool Shift = false);

    /// <summary>SDL's left and right Shift bits in a key's modifier state.</summary>
    const ushort ShiftModifiers = 0x0001 | 0x0002;

    const uint SdlQuit = 0x100, SdlWindowEvent = 0x200, SdlKeyDown = 0x300, SdlMouseMotion = 0x400, SdlMouseButtonDown = 0x401, SdlMouseButtonUp = 0x402, SdlMouseWheel = 0x403;

    static readonly Queue<RawEvent> Queue = new();

    static int windowNeedsRedraw;
    static int quitRequested;

    public static bool Installed { get; private set; }

    /// <summary>Whether the window was uncovered, shown or resized since the last call: its picture must be drawn again.</summary>
    public static bool TakeRedrawRequest() => Interlocked.Exchange(ref windowNeedsRedraw, 0) != 0;

    /// <summary>
    /// Whether the window was asked to close (its close button, a quit signal). MonoGame ends its loop
    /// only after the turn in which it read that, so the turn must not sleep.
    /// </summary>
    public static bool QuitRequested => Volatile.Read(ref quitRequested) != 0;

    public static bool TryInstall()
    {
        if (Installed) return true;
        try
        {
            Sdl.AddEventWatch(&OnEvent, IntPtr.Zero);
            Installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            TileTiers.Engine.DevLog.Log($"Reading the mouse once a frame instead of by events ({e.Message}).");
        }
        return Installed;
    }

    public static bool TryDequeue(out RawEvent e)
    {
        lock (Queue) return Queue.TryDequeue(out e);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        try
        {
            var p = (byte*)sdlEvent;
            var type = *(uint*)p;
            // SDL_WindowEvent: type, timestamp, windowID, event (12): shown 1, exposed 3, resized 5, size changed 6, maximized 8, restored 9, pointer left 11, close 14
            if (type == SdlWindowEvent && p[12] is 1 or 3 or 5 or 6 or 8 or 9) Interlocked.Exchange(ref windowNeedsRedraw, 1);
            if (type == SdlQuit || (type == SdlWindowEvent && p[12] == 14)) Interlocked.Exchange(ref quitRequested, 1);
            RawEvent? raw = type switch
            {
                SdlWindowEvent when p[12] == 11 => new RawEvent(Kind.Leave, 0, 0, 0, false),
                // SDL_MouseButtonEvent: type, timestamp, windowID, which, button (16), state, clicks, pad, x (20), y (24)
                SdlMouseButtonDown => new RawEvent(Kind.ButtonDown, *(int*)(p + 20), *(int*)(p + 24), p[16], false),
                SdlMouseButtonUp => new RawEvent(Kind.ButtonUp, *(int*)(p + 20), *(int*)(p + 24), p[16], false),
                // SDL_MouseMotionEvent: type, timestamp, windowID, which, state (16: the buttons held), x (20), y (24)
                SdlMouseMotion => new RawEvent(Kind.Motion, *(int*)(p + 20), *(int*)(p + 24), *(int*)(p + 16), false),
                // SDL_MouseWheelEvent: type, timestamp, windowID, which, x (16), y (20), direction (24)
                SdlMouseWheel => new RawEvent(Kind.Wheel, 0, 0, *(uint*)(p + 24) == 1 ? -*(int*)(p + 20) : *(int*)(p + 20), false),
                // SDL_KeyboardEvent: type, timestamp, windowID, state (12), repeat (13), pad, keysym { scancode (16), sym (20), mod (24) }
                SdlKeyDown => new RawEvent(Kind.KeyDown, 0, 0, *(int*)(p + 20), p[13] != 0, (*(ushort*)(p + 24) & ShiftModifiers) != 0),
                _ => null,
            };
            if (raw is { } r)
                lock (Queue) Queue.Enqueue(r);
        }
        catch
        {
            // Nothing may escape into SDL; a lost event is better than a crash.
        }
        return 0;
    }
}
