/*
 * Measures how different two sRGB colours look: ToLab undoes the gamma curve and goes through XYZ
 * to Lab, where Difference takes the straight-line distance.
 */
namespace TileTiers.Assets.Tests;

/// <summary>Colours in CIELAB (D65), where equal distances look about equally different; channels 0–1 in, ΔE (CIE 1976) out.</summary>
internal static class Colour
{
    public readonly record struct Rgb(double R, double G, double B)
    {
        /// <summary>
        /// Mixes the gamma-encoded channels as they stand, not linear light; alpha 1 gives this
        /// colour, 0 gives under.
        /// </summary>
        public Rgb Over(Rgb under, double alpha) =>
            new(R * alpha + under.R * (1 - alpha), G * alpha + under.G * (1 - alpha), B * alpha + under.B * (1 - alpha));
    }

    public readonly record struct Lab(double L, double A, double B);

    public static Lab ToLab(Rgb c)
    {
        static double Linear(double x) => x <= 0.04045 ? x / 12.92 : Math.Pow((x + 0.055) / 1.055, 2.4);
        // Near zero a straight line replaces the cube root; F(0) = 16/116, so black gets exactly L
        // = 0.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        // Dividing by the white point brings white to about 1 on each axis, hence L = 100 with A
        // and B near 0.
        var x = (0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047;
        var y = 0.2126 * r + 0.7152 * g + 0.0722 * b;
        var z = (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883;
        return new Lab(116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    public static double Difference(Lab p, Lab q) =>
        Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));

    public static double Difference(Rgb p, Rgb q) => Difference(ToLab(p), ToLab(q));
}
