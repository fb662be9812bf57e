using System.Runtime.InteropServices;

namespace TileTiers.Desktop;

/// <summary>
/// The user's language as the system names it. The build leaves out the globalization data (the
/// game formats nothing by culture), so this is read where the system keeps it: the locale
/// variables on Linux and macOS, in the order the C library reads them for messages, and the
/// user's locale on Windows.
/// </summary>
internal static partial class SystemLanguage
{
    public static string? Name()
    {
        if (OperatingSystem.IsWindows()) return WindowsLocale();
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value) return value;
        return null;
    }

    static unsafe string? WindowsLocale()
    {
        const int MaxLength = 85; // LOCALE_NAME_MAX_LENGTH
        var buffer = stackalloc char[MaxLength];
        try { return GetUserDefaultLocaleName(buffer, MaxLength) > 0 ? new string(buffer) : null; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int length);
}
