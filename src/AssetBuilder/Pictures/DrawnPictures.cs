using System.Globalization;
using System.Text;

namespace TileTiers.AssetBuilder.Pictures;

/// <summary>
/// Pictures the emoji set lacks, drawn here as small SVGs in its flat style (a 36-unit square, few solid
/// colours) and rasterised the same way: creatures for the animal pack that look like nothing else in it.
/// A list names one by its code, "drawn-…", where a Twemoji file name would go.
/// </summary>
internal static class DrawnPictures
{
    public const string Prefix = "drawn-";

    public static readonly IReadOnlyDictionary<string, string> Svg = new Dictionary<string, string>
    {
        [Prefix + "starfish"] = Starfish(),
        [Prefix + "sea-urchin"] = SeaUrchin(),
        [Prefix + "dragonfly"] = Dragonfly(),
        [Prefix + "manta-ray"] = MantaRay(),
    };

    private static string Document(string body) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 36 36\">{body}</svg>";

    private static string N(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    private static (double x, double y) Polar(double cx, double cy, double r, double degrees) =>
        (cx + r * Math.Cos(degrees * Math.PI / 180), cy + r * Math.Sin(degrees * Math.PI / 180));

    /// <summary>An orange five-armed star with round tips and pale dots down each arm.</summary>
    private static string Starfish()
    {
        var outline = new StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var (x, y) = Polar(18, 19, i % 2 == 0 ? 15.5 : 6.5, -90 + i * 36);
            outline.Append(i == 0 ? "M" : "L").Append(N(x)).Append(',').Append(N(y));
        }
        outline.Append('Z');
        var dots = new StringBuilder();
        for (var arm = 0; arm < 5; arm++)
            foreach (var r in new[] { 5.5, 9.0, 12.0 })
            {
                var (x, y) = Polar(18, 19, r, -90 + arm * 72);
                dots.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"{N(r < 6 ? 1.3 : r < 10 ? 1.1 : 0.9)}\" fill=\"#FFD983\"/>");
            }
        return Document(
            $"<path d=\"{outline}\" fill=\"#F4900C\" stroke=\"#F4900C\" stroke-width=\"3.2\" stroke-linejoin=\"round\"/>" +
            $"<circle cx=\"18\" cy=\"19\" r=\"2.2\" fill=\"#E0730A\"/>{dots}");
    }

    /// <summary>A dark violet ball bristling with long spines, a few pale knobs on its shell.</summary>
    private static string SeaUrchin()
    {
        var spines = new StringBuilder();
        for (var i = 0; i < 28; i++)
        {
            var angle = i * 360.0 / 28 + (i % 2) * 4;
            var length = i % 2 == 0 ? 16.5 : 14;
            var (tx, ty) = Polar(18, 18, length, angle);
            var (lx, ly) = Polar(18, 18, 8, angle - 7);
            var (rx, ry) = Polar(18, 18, 8, angle + 7);
            spines.Append($"<path d=\"M{N(lx)},{N(ly)}L{N(tx)},{N(ty)}L{N(rx)},{N(ry)}Z\" fill=\"{(i % 2 == 0 ? "#3D2C5C" : "#5B4585")}\"/>");
        }
        var knobs = new StringBuilder();
        foreach (var (x, y) in new[] { (14.5, 15.5), (20.5, 14.5), (17.5, 19.5), (22, 20.5), (14, 21.5), (19, 24) })
            knobs.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"1.2\" fill=\"#B9A3E0\"/>");
        return Document($"{spines}<circle cx=\"18\" cy=\"18\" r=\"9\" fill=\"#4A3670\"/>{knobs}");
    }

    /// <summary>A teal dragonfly seen from above: four clear, blue-rimmed wings and a long segmented tail.</summary>
    private static string Dragonfly()
    {
        const string Wing = "fill=\"#AFD9F5\" stroke=\"#2F86C8\" stroke-width=\"1.1\"";
        var segments = new StringBuilder();
        for (var y = 20.5; y < 33; y += 2.5)
            segments.Append($"<rect x=\"16.9\" y=\"{N(y)}\" width=\"2.2\" height=\"0.6\" fill=\"#0E6A70\"/>");
        return Document(
            $"<ellipse cx=\"9.5\" cy=\"11.5\" rx=\"8.5\" ry=\"2.8\" transform=\"rotate(-8 9.5 11.5)\" {Wing}/>" +
            $"<ellipse cx=\"26.5\" cy=\"11.5\" rx=\"8.5\" ry=\"2.8\" transform=\"rotate(8 26.5 11.5)\" {Wing}/>" +
            $"<ellipse cx=\"10\" cy=\"17\" rx=\"7.5\" ry=\"2.5\" transform=\"rotate(10 10 17)\" {Wing}/>" +
            $"<ellipse cx=\"26\" cy=\"17\" rx=\"7.5\" ry=\"2.5\" transform=\"rotate(-10 26 17)\" {Wing}/>" +
            "<rect x=\"16.6\" y=\"16\" width=\"2.8\" height=\"18.5\" rx=\"1.4\" fill=\"#17A2AA\"/>" + segments +
            "<ellipse cx=\"18\" cy=\"13\" rx=\"2.7\" ry=\"4\" fill=\"#17A2AA\"/>" +
            "<circle cx=\"18\" cy=\"7.5\" r=\"2.8\" fill=\"#0E6A70\"/>" +
            "<circle cx=\"16.3\" cy=\"6.6\" r=\"1.5\" fill=\"#55ACEE\"/><circle cx=\"19.7\" cy=\"6.6\" r=\"1.5\" fill=\"#55ACEE\"/>");
    }

    /// <summary>A slate-blue ray gliding: broad pointed wings, two head fins, a whip of a tail, a pale belly edge.</summary>
    private static string MantaRay() => Document(
        "<path d=\"M18,31 L18.6,35.5 L17.4,35.5 Z\" fill=\"#2E4A66\"/>" +
        "<path d=\"M18,9 C21,9 23,12 25,14 C28,16 32,17 35,16.5 C32,20 27,24 22,25.5 C20.5,28 19.5,30.5 18,31.5 " +
        "C16.5,30.5 15.5,28 14,25.5 C9,24 4,20 1,16.5 C4,17 8,16 11,14 C13,12 15,9 18,9 Z\" fill=\"#3E6487\"/>" +
        "<path d=\"M22,25.5 C27,24 32,20 35,16.5 C31,19.5 26.5,22 22.5,23.5 Z M14,25.5 C9,24 4,20 1,16.5 C5,19.5 9.5,22 13.5,23.5 Z\" fill=\"#A9C7E0\"/>" +
        "<path d=\"M15,10.2 C13.8,8.5 13.6,6.5 14.4,5.2 C15.3,6.6 16,8.2 16.4,9.4 Z M21,10.2 C22.2,8.5 22.4,6.5 21.6,5.2 " +
        "C20.7,6.6 20,8.2 19.6,9.4 Z\" fill=\"#2E4A66\"/>" +
        "<circle cx=\"15.6\" cy=\"12.2\" r=\"0.9\" fill=\"#1B2A3A\"/><circle cx=\"20.4\" cy=\"12.2\" r=\"0.9\" fill=\"#1B2A3A\"/>" +
        "<path d=\"M14,17 C16.5,18.5 19.5,18.5 22,17\" stroke=\"#2E4A66\" stroke-width=\"0.8\" fill=\"none\"/>");
}
