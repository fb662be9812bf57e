/*
 * Copies the back buffer into memory, makes it opaque, encodes it as PNG through a temporary
 * texture and hands the bytes to ToolFiles.WriteBytes. TileTiersGame.Draw calls it after drawing
 * and before the present, while the back buffer still holds the finished frame. A false result has
 * already been logged with its reason.
 */
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using TileTiers.Tools;
using Color = Microsoft.Xna.Framework.Color;

namespace TileTiers.Desktop;

/// <summary>
/// Saves what the window shows as an opaque PNG; says whether it could. The file goes into a folder
/// that is already there (none is made), whole, and never through a link.
/// </summary>
public static class Screenshot
{
    public static bool Save(GraphicsDevice device, string file)
    {
        var pp = device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var pixels = new Color[w * h];
        device.GetBackBufferData(pixels);
        // Blending can leave alpha below 255, which the PNG would keep as transparency.
        for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        string? problem;
        try
        {
            // The full path gives a bare name such as "shot.png" the current directory as its
            // folder, not an empty string.
            var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
            if (!Directory.Exists(folder))
            {
                var notThere = File.Exists(folder) ? "is a file, not a folder" : "does not exist, and none is made";
                DevLog.Error($"Cannot save the screenshot \"{HostOptionsParser.Shown(file)}\": \"{HostOptionsParser.Shown(folder)}\" {notThere}; the run ends with exit code 1.");
                return false;
            }
            using var texture = new Texture2D(device, w, h);
            texture.SetData(pixels);
            using var png = new MemoryStream();
            texture.SaveAsPng(png, w, h);
            // GetBuffer returns the stream's whole array, which can be longer than what was
            // written, so it is cut to Length. A null result means success.
            problem = ToolFiles.WriteBytes(file, png.GetBuffer().AsSpan(0, (int)png.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
        }
        if (problem != null)
        {
            DevLog.Error($"Cannot save the screenshot \"{HostOptionsParser.Shown(file)}\"; the run ends with exit code 1. {problem}");
            return false;
        }
        DevLog.Log($"Screenshot saved to {file} ({w}×{h}).");
        return true;
    }
}
