namespace TileTiers.Engine;

/// <summary>What the game asks of the operating system.</summary>
public interface IOsServices
{
    /// <summary>The screen's sleep timeout: <see cref="NeverSleep"/>, <see cref="SystemSetting"/> or seconds.</summary>
    int ScreenSleepTimeout { get; set; }

    void Quit();

    void OpenUrl(string url);

    /// <summary>Offers one text to share (the desktop puts it on the clipboard and says so).</summary>
    void ShareText(string text);

    /// <summary>Two-letter code of the system language ("en", "vi", "ja" …).</summary>
    string LanguageCode { get; }

    string PackageIdentifier { get; }

    /// <summary>A short notice on screen for about two seconds.</summary>
    void ShowNotice(string text);
}

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
