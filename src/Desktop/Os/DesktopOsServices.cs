using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>What the game asks of the desktop: quitting, links, the clipboard, the notice, language and the screensaver.</summary>
public sealed class DesktopOsServices : IOsServices
{
    public const string DefaultPackageIdentifier = "com.tiletiers.game";

    /// <summary>Environment variable that overrides the package identifier (used in the store link).</summary>
    public const string PackageIdentifierVariable = "TILETIERS_PACKAGE_ID";

    readonly ToastNotice toast;
    readonly Action quit;
    int sleepTimeout = SleepTimeout.SystemSetting;

    public DesktopOsServices(ToastNotice toast, Action quit, string? languageOverride)
    {
        this.toast = toast;
        this.quit = quit;
        LanguageCode = LanguageOf(languageOverride);
        var fromSetting = Environment.GetEnvironmentVariable(PackageIdentifierVariable);
        PackageIdentifier = string.IsNullOrWhiteSpace(fromSetting) ? DefaultPackageIdentifier : fromSetting.Trim();
    }

    public string LanguageCode { get; }

    /// <summary>Puts the host's own notices into the player's language (the game sets it once its session exists).</summary>
    public Func<string, string> Translate { get; set; } = text => text;

    public string PackageIdentifier { get; }

    /// <summary>"Never sleep" keeps the screensaver off until the system setting is asked for again.</summary>
    public int ScreenSleepTimeout
    {
        get => sleepTimeout;
        set
        {
            if (value == sleepTimeout) return;
            sleepTimeout = value;
            if (value == SleepTimeout.NeverSleep) Sdl.TryCall(Sdl.DisableScreenSaver, "keep the screen awake");
            else Sdl.TryCall(Sdl.EnableScreenSaver, "give the screensaver back");
        }
    }

    /// <summary>Whether the game asked for the screen never to sleep.</summary>
    public bool KeepsScreenAwake => sleepTimeout == SleepTimeout.NeverSleep;

    /// <summary>SDL keeps the screensaver off while a window is open; the system's own setting is the default here.</summary>
    public void ApplySystemSleepSetting()
    {
        if (sleepTimeout != SleepTimeout.NeverSleep) Sdl.TryCall(Sdl.EnableScreenSaver, "give the screensaver back");
    }

    public void Quit() => quit();

    public void OpenUrl(string url) => UrlOpener.Open(url);

    public void ShareText(string text)
    {
        var copied = false;
        Sdl.TryCall(() => copied = Sdl.SetClipboardText(text ?? "") == 0, "use the clipboard");
        if (copied) toast.Show(Translate("Copied to the clipboard"));
        else DevLog.Error("Could not put the shared text on the clipboard.");
    }

    /// <summary>Shows the notice, and notes it in the log, so the log tells what the player was told.</summary>
    public void ShowNotice(string text)
    {
        DevLog.Log($"Notice shown: {text}");
        toast.Show(text);
    }

    /// <summary>Two-letter code of --lang, else of the user's language; English when unknown.</summary>
    public static string LanguageOf(string? languageOverride) =>
        LocaleName.Language(!string.IsNullOrWhiteSpace(languageOverride) ? languageOverride : SystemLanguage.Name()) ?? "en";
}
