using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace TileTiers.Desktop;

/// <summary>Saves what the window shows as an opaque PNG; says whether it could.</summary>
public static class Screenshot
{
    public static bool Save(GraphicsDevice device, string file)
    {
        var pp = device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var pixels = new Color[w * h];
        device.GetBackBufferData(pixels);
        for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var texture = new Texture2D(device, w, h);
            texture.SetData(pixels);
            using var stream = File.Create(file);
            texture.SaveAsPng(stream, w, h);
            DevLog.Log($"Screenshot saved to {file} ({w}×{h}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            DevLog.Error($"Cannot save the screenshot \"{file}\": {e.Message}");
            return false;
        }
    }
}
