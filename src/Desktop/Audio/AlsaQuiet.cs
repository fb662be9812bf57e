using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// On a machine without a sound card, ALSA prints a screenful of errors while OpenAL looks for a
/// device. The game says "no sound device" once itself, so ALSA's own messages are dropped.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // ALSA calls this with more (variadic) arguments; ignoring them is safe in the C calling convention.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetErrorHandler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
