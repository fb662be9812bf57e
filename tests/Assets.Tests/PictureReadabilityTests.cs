using Xunit;

namespace TileTiers.Assets.Tests;

/// <summary>
/// Every picture keeps a visible edge on every tile face: along its silhouette (the solid pixels that
/// touch clear ones) nearly all pixels stand out from both the top and the bottom colour of each face.
/// A pale drawing without a rim fails here: the edge of a grey cloud is about 8 apart from a cream face.
/// </summary>
public class PictureReadabilityTests
{
    private const double MinEdgeDifference = 20;
    private const double MinShareOfEdgeThatStandsOut = 0.85;
    private const int EdgeDepth = 3;

    public static TheoryData<string, int> Packs() => PictureDistinctnessTests.Packs();

    [Theory]
    [MemberData(nameof(Packs))]
    public void Every_picture_has_a_visible_edge_on_every_face(string folder, int size)
    {
        var grounds = TileFaces.All()
            .SelectMany(f => new[] { (f.Index, part: "top", colour: f.Top), (f.Index, part: "bottom", colour: f.Bottom) })
            .ToArray();
        var faint = new List<string>();
        for (var i = 0; i < size; i++)
        {
            var edge = Edge(Png.Load(Resources.File($"{folder}/{i}", ".png")));
            foreach (var (face, part, colour) in grounds)
            {
                var ground = Colour.ToLab(colour);
                var standsOut = edge.Count(p => Colour.Difference(Colour.ToLab(p.rgb.Over(colour, p.alpha)), ground) >= MinEdgeDifference)
                    / (double)edge.Count;
                if (standsOut >= MinShareOfEdgeThatStandsOut) continue;
                faint.Add($"{folder}/{i}: only {standsOut:P0} of its edge stands out on the {part} of face {face}");
                break;
            }
        }
        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    /// <summary>
    /// The silhouette's edge: the opaque pixels within <see cref="EdgeDepth"/> px of a mostly clear one
    /// (about one screen pixel once the picture is on a tile).
    /// </summary>
    private static List<(Colour.Rgb rgb, double alpha)> Edge(Png picture)
    {
        bool NearClear(int x, int y)
        {
            for (var dy = -EdgeDepth; dy <= EdgeDepth; dy++)
                for (var dx = -EdgeDepth; dx <= EdgeDepth; dx++)
                {
                    int xx = x + dx, yy = y + dy;
                    if (xx < 0 || yy < 0 || xx >= picture.Width || yy >= picture.Height || picture.Alpha(xx, yy) < 0.5) return true;
                }
            return false;
        }
        var edge = new List<(Colour.Rgb, double)>();
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                if (picture.Alpha(x, y) >= 0.95 && NearClear(x, y))
                    edge.Add((picture.Rgb(x, y), picture.Alpha(x, y)));
        return edge;
    }
}
