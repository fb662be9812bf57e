using TileTiers.AssetBuilder.Pictures;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Assets.Tests;

/// <summary>
/// Within a pack no two pictures may look alike at tile size, or a pair is hard to find for the wrong
/// reason. A picture is seen as an 8 × 8 grid of colours (5 px cells at the 40 px a picture has on a full
/// board), once on a pale face and once on dark ink, so that both pale and dark drawings show their
/// outline. Two pictures look alike when on both grounds their grids differ by no more than
/// <see cref="MaxAlikeDifference"/> on average: horse and horse racing (6), tiger and leopard (8), donkey and
/// goat (9) are alike; wolf and koala (9) too, at a glance; fish and teapot (10.4) or poodle and rabbit
/// (11) are not.
/// </summary>
public class PictureDistinctnessTests
{
    public const double MaxAlikeDifference = 10;
    private const int Cells = 8;
    internal static readonly Colour.Rgb PaleFace = new(0.984, 0.953, 0.878);
    internal static readonly Colour.Rgb DarkInk = new(0.25, 0.22, 0.31);

    public static TheoryData<string, int> Packs()
    {
        var data = new TheoryData<string, int>();
        foreach (var pack in PictureCatalogue.AllPacks()) data.Add(pack.Folder, pack.Size);
        return data;
    }

    [Theory]
    [MemberData(nameof(Packs))]
    public void No_two_pictures_of_a_pack_look_alike(string folder, int size)
    {
        var looks = Enumerable.Range(0, size)
            .Select(i => Grids(Png.Load(Resources.File($"{folder}/{i}", ".png"))))
            .ToArray();
        var alike = new List<string>();
        for (var a = 0; a < size; a++)
            for (var b = a + 1; b < size; b++)
            {
                var difference = GridDifference(looks[a], looks[b]);
                if (difference <= MaxAlikeDifference)
                    alike.Add($"{folder}: {Named(folder, a)} and {Named(folder, b)} look alike ({difference:0.0})");
            }
        Assert.True(alike.Count == 0, string.Join("\n", alike));
    }

    /// <summary>A picture's colour grids, on a pale face and on dark ink.</summary>
    internal static (Colour.Lab[] pale, Colour.Lab[] dark) Grids(Png picture) =>
        (picture.Grid(Cells, Cells, PaleFace), picture.Grid(Cells, Cells, DarkInk));

    /// <summary>How different two pictures' colour grids are: the larger difference of the two grounds.</summary>
    internal static double GridDifference(
        (Colour.Lab[] pale, Colour.Lab[] dark) p, (Colour.Lab[] pale, Colour.Lab[] dark) q) =>
        Math.Max(Png.GridDifference(p.pale, q.pale), Png.GridDifference(p.dark, q.dark));

    /// <summary>"52 chicken": a picture's number and what its list calls it.</summary>
    internal static string Named(string folder, int index) => $"{index} {PictureLists.ByFolder[folder][index].Name}";

    /// <summary>
    /// Some pairs look different to every measure here and are still one subject to a player (a chicken
    /// and a rooster); the builder's kin groups name them, and no pack may hold two of a group.
    /// </summary>
    [Theory]
    [MemberData(nameof(Packs))]
    public void No_pack_holds_two_pictures_of_one_subject(string folder, int size)
    {
        var list = PictureLists.ByFolder[folder];
        Assert.Equal(size, list.Length);
        var clashes = PictureKin.Clashes(list).ToList();
        Assert.True(clashes.Count == 0, $"{folder}: " + string.Join("; ", clashes));
    }
}
