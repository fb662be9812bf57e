using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Assets.Tests;

/// <summary>
/// The fourteen tile faces and the 43 backdrops are as distinct as their count promises, and calm
/// enough that the pictures stay the strongest thing on screen. Differences are CIELAB ΔE.
/// </summary>
public class FacesAndBackdropsTests
{
    /// <summary>Two faces differ clearly in their thickness colour (rose and cherry were 21 apart)…</summary>
    private const double MinThicknessDifference = 22;
    /// <summary>…and visibly as a whole tile (honey and lemon were 3 apart).</summary>
    private const double MinFaceDifference = 6;
    /// <summary>A face stays pale behind its picture.</summary>
    private const double MinFaceLightness = 88;

    /// <summary>Backdrops seen as a 4 × 7 grid of colours; the closest pair used to be 2.6 apart.</summary>
    private const double MinBackdropDifference = 8;
    /// <summary>Where the tiles lie (the middle three fifths), a backdrop is light and nearly even.</summary>
    private const double MinBackdropLightness = 68, MaxBackdropSpread = 7;

    [Fact]
    public void Every_two_faces_differ_at_a_glance()
    {
        var faces = TileFaces.All();
        var alike = new List<string>();
        for (var a = 0; a < faces.Count; a++)
            for (var b = a + 1; b < faces.Count; b++)
            {
                var thickness = Colour.Difference(faces[a].Thickness, faces[b].Thickness);
                var whole = Colour.Difference(faces[a].Whole, faces[b].Whole);
                if (thickness < MinThicknessDifference || whole < MinFaceDifference)
                    alike.Add($"faces {a} and {b}: thickness {thickness:0.0} apart, whole tile {whole:0.0}");
            }
        Assert.True(alike.Count == 0, string.Join("\n", alike));
    }

    [Fact]
    public void Every_face_is_pale_behind_its_picture()
    {
        var dark = TileFaces.All()
            .Select(f => (f.Index, lightness: Colour.ToLab(f.Surface).L))
            .Where(f => f.lightness < MinFaceLightness)
            .Select(f => $"face {f.Index}: lightness {f.lightness:0}")
            .ToList();
        Assert.True(dark.Count == 0, string.Join("\n", dark));
    }

    private static Png Backdrop(int i) => Png.Load(Resources.File($"{PictureCatalogue.BackdropFolder}/{i}", ".png"));

    [Fact]
    public void Every_two_backdrops_differ_at_a_glance()
    {
        var looks = Enumerable.Range(0, PictureCatalogue.BackdropCount).Select(i => Backdrop(i).Grid(4, 7, default)).ToArray();
        var alike = new List<string>();
        for (var a = 0; a < looks.Length; a++)
            for (var b = a + 1; b < looks.Length; b++)
            {
                var difference = Png.GridDifference(looks[a], looks[b]);
                if (difference < MinBackdropDifference) alike.Add($"backdrops {a} and {b}: {difference:0.0} apart");
            }
        Assert.True(alike.Count == 0, string.Join("\n", alike));
    }

    [Fact]
    public void Every_backdrop_is_calm_where_the_tiles_lie()
    {
        var busy = new List<string>();
        for (var i = 0; i < PictureCatalogue.BackdropCount; i++)
        {
            var image = Backdrop(i);
            var lightness = new List<double>();
            for (var y = image.Height / 5; y < image.Height * 4 / 5; y += 4)
                for (var x = 0; x < image.Width; x += 4)
                    lightness.Add(Colour.ToLab(image.Rgb(x, y)).L);
            var mean = lightness.Average();
            var spread = Math.Sqrt(lightness.Average(l => (l - mean) * (l - mean)));
            if (mean < MinBackdropLightness || spread > MaxBackdropSpread) busy.Add($"backdrop {i}: lightness {mean:0}, spread {spread:0.0}");
        }
        Assert.True(busy.Count == 0, string.Join("\n", busy));
    }
}
