/*
 * Takes a colour from sRGB bytes through linear light and white-relative XYZ to Lab, so that two
 * colours can be compared by straight-line distance.
 */
using SkiaSharp;

namespace TileTiers.AssetBuilder.Drawing;

/// <summary>CIELAB (D65), where equal distances look about equally different: for keeping colours apart.</summary>
public static class Lab
{
    /// <summary>
    /// Alpha is ignored. Black gives l = 0 and white l = 100, both with a and b at about 0.
    /// </summary>
    public static (double l, double a, double b) Of(SKColor c)
    {
        static double Linear(byte v)
        {
            var x = v / 255.0;
            return x <= 0.04045 ? x / 12.92 : Math.Pow((x + 0.055) / 1.055, 2.4);
        }
        // The two branches meet at about 0.2069, so near-black colours do not jump.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        double r = Linear(c.Red), g = Linear(c.Green), b = Linear(c.Blue);
        var x = (0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047;
        var y = 0.2126 * r + 0.7152 * g + 0.0722 * b;
        var z = (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    public static double Distance((double l, double a, double b) p, (double l, double a, double b) q) =>
        Math.Sqrt((p.l - q.l) * (p.l - q.l) + (p.a - q.a) * (p.a - q.a) + (p.b - q.b) * (p.b - q.b));
}
