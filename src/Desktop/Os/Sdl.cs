using System.Reflection;
using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// The few calls into SDL2 that MonoGame does not expose: clipboard, screensaver, the displays'
/// bounds and refresh rate. The library is the one MonoGame ships and has already loaded.
/// </summary>
internal static partial class Sdl
{
    const string Library = "SDL2";

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        string[] candidates = OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
            : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };
        var rid = RuntimeInformation.RuntimeIdentifier;
        foreach (var file in candidates)
        {
            foreach (var folder in new[] { AppContext.BaseDirectory, Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native"),
                         Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64", "native") })
            {
                var full = Path.Combine(folder, file);
                if (File.Exists(full) && NativeLibrary.TryLoad(full, out var handle)) return handle;
            }
            if (NativeLibrary.TryLoad(file, out var byName)) return byName;
        }
        return IntPtr.Zero;
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    internal static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    internal static partial void EnableScreenSaver();

    /// <summary>Waits up to <paramref name="timeoutMs"/> for an event, leaving it queued for MonoGame's loop; 1 when one is there.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_WaitEventTimeout")]
    internal static partial int WaitEventTimeout(IntPtr eventOrNull, int timeoutMs);

    [LibraryImport(Library, EntryPoint = "SDL_PushEvent")]
    private static unsafe partial int PushEvent(byte* sdlEvent);

    /// <summary>Queues SDL_QUIT, as closing the window does; a loop waiting for events wakes. True when queued.</summary>
    internal static unsafe bool PushQuit()
    {
        const uint SdlQuit = 0x100;
        var e = stackalloc byte[64]; // an SDL_Event is 56 bytes
        new Span<byte>(e, 64).Clear();
        *(uint*)e = SdlQuit;
        return PushEvent(e) == 1;
    }

    /// <summary>Calls <paramref name="filter"/> for every event as SDL queues it (on the thread that pumps events).</summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    internal static unsafe partial void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata);

    [StructLayout(LayoutKind.Sequential)]
    internal struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentDisplayMode")]
    internal static partial int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    [StructLayout(LayoutKind.Sequential)]
    internal struct Rect
    {
        public int X, Y, Width, Height;
    }

    [LibraryImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    internal static partial int GetNumVideoDisplays();

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    internal static partial int GetDisplayBounds(int displayIndex, out Rect rect);

    /// <summary>The desktop's displays as they are now; none when SDL cannot say.</summary>
    internal static IReadOnlyList<DesktopRect> Displays()
    {
        var displays = new List<DesktopRect>();
        TryCall(() =>
        {
            var n = GetNumVideoDisplays();
            for (var i = 0; i < n; i++)
                if (GetDisplayBounds(i, out var r) == 0 && r.Width > 0 && r.Height > 0) displays.Add(new DesktopRect(r.X, r.Y, r.Width, r.Height));
        }, "list the displays");
        return displays;
    }

    /// <summary>Runs an SDL call, turning a missing library into false rather than a crash.</summary>
    internal static bool TryCall(Action call, string what)
    {
        try { call(); return true; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            TileTiers.Engine.DevLog.Error($"Cannot {what}: {e.Message}");
            return false;
        }
    }
}
