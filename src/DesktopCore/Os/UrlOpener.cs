using System.ComponentModel;
using System.Diagnostics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Opens web and mail links with the desktop's own opener, started directly (never through a
/// shell, so nothing in the link is run). Only http, https and mailto are opened; a store link
/// ("market://details?id=…") goes to the store's web page for that id.
/// </summary>
public static class UrlOpener
{
    static readonly string[] AllowedSchemes = { "http", "https", "mailto" };

    /// <summary>The link to hand to the opener, or null (with the reason) when it must not be opened.</summary>
    public static (string? url, string? refusal) Check(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return (null, "an empty link");
        url = url.Trim();
        if (url.StartsWith("market://details?", StringComparison.OrdinalIgnoreCase))
        {
            var query = url["market://details?".Length..];
            url = "https://play.google.com/store/apps/details?" + query;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return (null, $"\"{url}\" is not a link");
        if (!AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)) return (null, $"links of the kind \"{uri.Scheme}:\" are not opened");
        if (url.Any(char.IsControl)) return (null, "the link holds control characters");
        return (uri.AbsoluteUri, null);
    }

    public static void Open(string url)
    {
        var (checkedUrl, refusal) = Check(url);
        if (checkedUrl == null) { DevLog.Error($"Not opening the link: {refusal}."); return; }
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", checkedUrl } }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") { ArgumentList = { checkedUrl } }
            : new ProcessStartInfo("xdg-open") { ArgumentList = { checkedUrl } };
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        try
        {
            var process = Process.Start(start);
            if (process == null) { DevLog.Error($"Could not open {checkedUrl}."); return; }
            process.EnableRaisingEvents = true;
            // The opener says so when nothing handles the link; report it once, off the game loop.
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0) DevLog.Error($"No program opened {checkedUrl} (the opener ended with {process.ExitCode}).");
                process.Dispose();
            };
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
        }
        catch (Win32Exception e)
        {
            DevLog.Error($"Could not open {checkedUrl}: no opener ({start.FileName}: {e.Message}).");
        }
    }
}
