using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// On a machine without a sound card or sound server, ALSA and OpenAL print a screenful of errors
/// while OpenAL looks for a device. The game says "no sound device" once itself (in the log), so
/// their own messages are dropped.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // ALSA calls this with more (variadic) arguments; ignoring them is safe in the C calling convention.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    /// <summary>The variable OpenAL reads, once, when it loads: 0 is no messages at all.</summary>
    public const string OpenAlLogLevel = "ALSOFT_LOGLEVEL";

    /// <summary>
    /// Quiets OpenAL's own messages; called before anything loads it. The native environment is the
    /// one it reads (the runtime keeps a copy of its own), and a level the user set is kept.
    /// </summary>
    public static void QuietOpenAl() => Libc.DefaultEnvironment(OpenAlLogLevel, "0");

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetErrorHandler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
