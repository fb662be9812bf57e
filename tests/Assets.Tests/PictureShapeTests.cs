using TileTiers.AssetBuilder.Pictures;
using Xunit;

namespace TileTiers.Assets.Tests;

/// <summary>
/// Within a pack no two pictures may share a shape at tile size either: pictures whose outlines match are
/// confused at a glance even where their colour grids differ well beyond the colour rule's limit (an onion
/// and a garlic bulb are 19 apart there, a new moon and a rock 21). The silhouettes are compared at 40 px
/// (covered by both over covered by either), and a pair shares a shape when
/// <list type="bullet">
/// <item>its silhouettes overlap by <see cref="SameHuesSilhouette"/> or more, it is drawn in the same hues
/// (lightness aside) by <see cref="SameHuesOverlap"/> or more and its colour grids differ by no more than
/// <see cref="SameHuesGridDifference"/>: ram and ewe (0.82, 0.92, 14.2), laptop and desktop computer
/// (0.71, 0.92, 16.3), a full moon and a dumpling (0.75, 0.88, 16.8), a new moon and a rock (0.78, 0.88,
/// 21.0); or</item>
/// <item>its silhouettes overlap by <see cref="SameLinesSilhouette"/> or more, its inner lines by
/// <see cref="SameLinesOverlap"/> or more, whatever the hues, and its colour grids differ by no more than
/// <see cref="SameLinesGridDifference"/>: an onion and a garlic bulb (0.81, 0.55, 19.3).</item>
/// </list>
/// The limits are those pairs', which players took for each other. Pairs that the rule flags but that a
/// player tells apart at once are listed in <see cref="Accepted"/> with what tells them apart.
/// </summary>
public class PictureShapeTests
{
    public const double SameHuesSilhouette = 0.71, SameHuesOverlap = 0.87, SameHuesGridDifference = 21.2;
    public const double SameLinesSilhouette = 0.80, SameLinesOverlap = 0.54, SameLinesGridDifference = 19.5;

    /// <summary>Flagged pairs that stay, by pack folder and the pictures' names, with what tells them apart.</summary>
    private static readonly (string Folder, string First, string Second, string Why)[] Accepted =
    {
        ("SpriteClassic/00_Animal", "cow", "water buffalo",
            "a white body with black patches against a solid near-black one"),
        ("SpriteClassic/00_Animal", "wolf", "wing",
            "a face with ears and eyes against a pale fan of feathers"),
        ("SpriteClassic/00_Animal", "wolf", "raccoon",
            "the raccoon's black mask and striped cheeks"),
        ("SpriteClassic/00_Animal", "hedgehog", "monkey face",
            "a brown spiny ball with a small face against a large open-mouthed face"),
        ("SpriteClassic/00_Animal", "hedgehog", "lady beetle",
            "brown spines against a red shell with black spots"),
        ("SpriteClassic/00_Animal", "raccoon", "gorilla",
            "grey with a black mask against a black face"),
        ("SpriteClassic/00_Animal", "raccoon", "shark",
            "a round face against a long fish with a fin and teeth"),
        ("SpriteClassic/00_Animal", "raccoon", "spiral shell",
            "a striped face against a pale spiral"),
        ("SpriteClassic/01_Nature/01_Spring", "lady beetle", "hedgehog",
            "a red shell with black spots against brown spines"),
        ("SpriteClassic/01_Nature/02_Autumn", "ghost", "skull",
            "a waving arm and an open mouth against two dark eye holes and teeth"),
        ("SpriteClassic/02_RoadMap/00_Japan", "Japanese castle", "Japanese post office",
            "stacked curved roofs against a blue block with the red post mark"),
        ("SpriteClassic/02_RoadMap/00_Japan", "Japanese congratulations button", "direct hit",
            "a white character on plain red against red and white rings with a dart"),
        ("SpriteClassic/02_RoadMap/00_Japan", "video game", "camera",
            "a game pad with coloured buttons against a camera's big blue lens"),
        ("SpriteClassic/02_RoadMap/01_Peru", "gloves", "rock",
            "two hands with fingers against a lumpy stone"),
        ("SpriteClassic/02_RoadMap/07_Canada", "bear", "bagel",
            "a face with ears and a snout against a ring with a hole"),
        ("SpriteClassic/02_RoadMap/07_Canada", "wolf", "raccoon",
            "the raccoon's black mask and striped cheeks"),
        ("SpriteClassic/02_RoadMap/11_Australia", "shark", "rock",
            "a long fish with a fin and teeth against a lumpy stone"),
        ("SpriteClassic/02_RoadMap/12_Portugal", "spiral shell", "classical building",
            "a spiral against columns under a pediment"),
        ("SpriteClassic/02_RoadMap/13_USA", "raccoon", "wolf",
            "the raccoon's black mask and striped cheeks"),
        ("SpriteClassic/02_RoadMap/13_USA", "raccoon", "bank",
            "a striped face against columns under a pediment"),
        ("SpriteClassic/02_RoadMap/13_USA", "raccoon", "movie camera",
            "a face against a black camera with two reels"),
        ("SpriteClassic/02_RoadMap/13_USA", "office building", "bank",
            "a beige tower of windows against grey columns"),
        ("SpriteClassic/02_RoadMap/13_USA", "hospital", "bank",
            "a blue block with a red cross against grey columns"),
        ("SpriteClassic/02_RoadMap/14_SouthAfrica", "water buffalo", "cow",
            "a solid near-black body against a white one with black patches"),
        ("SpriteClassic/02_RoadMap/15_Belgium", "leafy green", "broccoli",
            "one pale curled leaf against a dark tree-like head on a stalk"),
    };

    public static TheoryData<string, int> Packs() => PictureDistinctnessTests.Packs();

    [Theory]
    [MemberData(nameof(Packs))]
    public void No_two_pictures_of_a_pack_share_a_shape(string folder, int size)
    {
        var pictures = Enumerable.Range(0, size)
            .Select(i => Png.Load(Resources.File($"{folder}/{i}", ".png")))
            .ToArray();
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
                var grid = PictureDistinctnessTests.GridDifference(grids[a], grids[b]);
                var sameHues = silhouette >= SameHuesSilhouette && hues >= SameHuesOverlap
                    && grid <= SameHuesGridDifference;
                var sameLines = silhouette >= SameLinesSilhouette && lines >= SameLinesOverlap
                    && grid <= SameLinesGridDifference;
                if (!(sameHues || sameLines) || IsAccepted(folder, names[a], names[b])) continue;
                twins.Add($"{folder}: {a} {names[a]} and {b} {names[b]} share a shape " +
                    $"(silhouettes {silhouette:0.00}, hues {hues:0.00}, inner lines {lines:0.00}, " +
                    $"grids {grid:0.0} apart)");
            }
        Assert.True(twins.Count == 0, string.Join("\n", twins));
    }

    /// <summary>Every accepted pair names two pictures of its pack, so the table cannot outlive a list.</summary>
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
        Accepted.Any(p => p.Folder == folder
            && ((p.First == first && p.Second == second) || (p.First == second && p.Second == first)));
}
