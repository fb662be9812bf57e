/*
 * Mixes colours channel by channel and makes them from HSV fractions.
 */
using SkiaSharp;

namespace TileTiers.AssetBuilder.Drawing;

public static class ColorExtensions
{
    /// <summary>Linear mix of two colours, t = 0 gives <paramref name="a"/>.</summary>
    public static SKColor Blend(this SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t), (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t), (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The hue is wrapped, so callers may add or subtract offsets freely: -30 becomes 330 and 400
    /// becomes 40. Saturation and value run from 0 to 1.
    /// </summary>
    public static SKColor FromHsv(float hue, float saturation, float value, byte alpha = 255) =>
        SKColor.FromHsv(((hue % 360) + 360) % 360, saturation * 100, value * 100, alpha);
}
