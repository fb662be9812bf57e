using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>The C library's heap controls (glibc); elsewhere the calls quietly do nothing.</summary>
internal static partial class Libc
{
    const string Library = "libc";

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    /// <summary>
    /// Blocks of 256 KiB and more (textures, decoded pictures) get pages of their own, handed back
    /// whole when freed. By default the C library raises that bound each time such a block is freed,
    /// after which pictures land in the shared heap and leave holes in it as screens come and go.
    /// </summary>
    public static void KeepLargeBlocksApart() => Try(() => MallOpt(MmapThreshold, 256 * 1024));

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Gives the native heap's free pages back to the system.</summary>
    public static void TrimHeap() => Try(() => MallocTrim(0));

    [LibraryImport(Library, EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>
    /// Sets <paramref name="name"/> for the native libraries loaded later, unless the user set it.
    /// They read the native environment (the runtime keeps a copy of its own), so both are set.
    /// </summary>
    public static void DefaultEnvironment(string name, string value)
    {
        if (Environment.GetEnvironmentVariable(name) != null) return;
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsWindows()) return;
        try { SetEnv(name, value, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    static void Try(Action call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
