/*
 * Keeps system settings as plain values and turns each request into a flag or a list entry in call
 * order, so nothing reaches the real system.
 */
namespace TileTiers.Engine;

/// <summary>Records what the game asked of the system.</summary>
public sealed class FakeOs : IOsServices
{
    public int ScreenSleepTimeout { get; set; } = SleepTimeout.SystemSetting;
    public string LanguageCode { get; set; } = "en";
    public string PackageIdentifier { get; set; } = "com.tiletiers.game";
    public bool QuitRequested { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public List<string> Shared { get; } = new();
    public List<string> Notices { get; } = new();

    /// <summary>
    /// Only ever sets the flag; a fresh instance is needed to see a second quit.
    /// </summary>
    public void Quit() => QuitRequested = true;
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void ShareText(string text) => Shared.Add(text);
    public void ShowNotice(string text) => Notices.Add(text);
}
