using TileTiers.AssetBuilder.Pictures;
using Xunit;

namespace TileTiers.Assets.Tests;

/// <summary>
/// Within a pack no two pictures may share a shape at tile size either: pictures whose silhouettes
/// match are confused at a glance even where their colour grids differ well beyond the colour rule's
/// limit (an onion and a garlic bulb are 19 apart there, a new moon and a rock 21). A pair looks alike in
/// shape when its colour grids differ by no more than <see cref="MaxShapeTwinGridDifference"/> and its
/// silhouettes at 40 px overlap (covered by both over covered by either) and either
/// <list type="bullet">
/// <item>by <see cref="SameHuesSilhouette"/> or more while it is drawn in the same hues, lightness aside, by
/// <see cref="SameHuesOverlap"/> or more: ram and ewe (0.82, 0.92), laptop and desktop computer (0.71, 0.92), a
/// full moon and a dumpling (0.75, 0.88), a new moon and a rock (0.78, 0.88); or</item>
/// <item>by <see cref="SameLinesSilhouette"/> or more while its inner lines overlap by
/// <see cref="SameLinesOverlap"/> or more, whatever the hues: an onion and a garlic bulb (0.81, 0.55).</item>
/// </list>
/// Pairs that this flags but that a player tells apart at once are listed in <see cref="Accepted"/>.
/// </summary>
public class PictureShapeTests
{
    public const double MaxShapeTwinGridDifference = 21.5;
    public const double SameHuesSilhouette = 0.70, SameHuesOverlap = 0.87;
    public const double SameLinesSilhouette = 0.80, SameLinesOverlap = 0.54;

    /// <summary>Flagged pairs that stay, by pack folder and the two pictures' names, with why they are told apart.</summary>
    private static readonly (string Folder, string First, string Second, string Why)[] Accepted =
    {
    };

    public static TheoryData<string, int> Packs() => PictureDistinctnessTests.Packs();

    [Theory]
    [MemberData(nameof(Packs))]
    public void No_two_pictures_of_a_pack_share_a_shape(string folder, int size)
    {
        var pictures = Enumerable.Range(0, size).Select(i => Png.Load(Resources.File($"{folder}/{i}", ".png"))).ToArray();
        var looks = pictures.Select(TileLook.Of).ToArray();
        var grids = pictures.Select(PictureDistinctnessTests.Grids).ToArray();
        var names = PictureLists.ByFolder[folder].Select(p => p.Name).ToArray();
        var twins = new List<string>();
        for (var a = 0; a < size; a++)
            for (var b = a + 1; b < size; b++)
            {
                var silhouette = TileLook.SilhouetteOverlap(looks[a], looks[b]);
                if (silhouette < Math.Min(SameHuesSilhouette, SameLinesSilhouette)) continue;
                var hues = TileLook.HueOverlap(looks[a], looks[b]);
                var lines = TileLook.InnerLineOverlap(looks[a], looks[b]);
                var sameShape = (silhouette >= SameHuesSilhouette && hues >= SameHuesOverlap)
                    || (silhouette >= SameLinesSilhouette && lines >= SameLinesOverlap);
                if (!sameShape) continue;
                var grid = PictureDistinctnessTests.GridDifference(grids[a], grids[b]);
                if (grid > MaxShapeTwinGridDifference || IsAccepted(folder, names[a], names[b])) continue;
                twins.Add($"{folder}: {a} {names[a]} and {b} {names[b]} share a shape " +
                    $"(silhouettes {silhouette:0.00}, hues {hues:0.00}, inner lines {lines:0.00}, grids {grid:0.0} apart)");
            }
        Assert.True(twins.Count == 0, string.Join("\n", twins));
    }

    /// <summary>Every accepted pair names two pictures that are in its pack, so the table never outlives a list change.</summary>
    [Fact]
    public void Every_accepted_pair_is_in_its_pack()
    {
        var stale = Accepted
            .Where(p => !PictureLists.ByFolder.TryGetValue(p.Folder, out var list)
                || !list.Any(x => x.Name == p.First) || !list.Any(x => x.Name == p.Second))
            .Select(p => $"{p.Folder}: {p.First} and {p.Second}")
            .ToList();
        Assert.True(stale.Count == 0, "accepted pairs no longer in their pack:\n" + string.Join("\n", stale));
    }

    private static bool IsAccepted(string folder, string first, string second) =>
        Accepted.Any(p => p.Folder == folder && ((p.First == first && p.Second == second) || (p.First == second && p.Second == first)));
}
