using System.Security.Cryptography;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Assets.Tests;

/// <summary>
/// The five nature packs and the twenty travel packs each keep their own theme: no picture turns up in
/// more than four packs of its family, and no two packs of a family have more than a quarter of the
/// smaller one's pictures in common, so seasons and countries do not blur into each other.
/// </summary>
public class PackThemeTests
{
    private const int MaxPacksPerPicture = 4;
    private const double MaxSharedShare = 0.25;

    public static TheoryData<string> Families() => new() { "nature", "travel" };

    private static PicturePack[] Family(string name) => name == "nature" ? PictureCatalogue.NaturePacks : PictureCatalogue.TravelPacks;

    /// <summary>Each pack's pictures by content (index = picture number), so one drawing is one picture wherever it is.</summary>
    private static Dictionary<PicturePack, string[]> Pictures(PicturePack[] packs) =>
        packs.ToDictionary(p => p, p => Enumerable.Range(0, p.Size)
            .Select(i => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Resources.File($"{p.Folder}/{i}", ".png")))))
            .ToArray());

    [Theory]
    [MemberData(nameof(Families))]
    public void No_picture_is_in_more_than_four_packs_of_its_family(string family)
    {
        var pictures = Pictures(Family(family));
        var tooCommon = pictures.Values.SelectMany(p => p.Distinct()).GroupBy(p => p)
            .Where(g => g.Count() > MaxPacksPerPicture)
            .Select(g => $"one picture is in {g.Count()} packs: " + string.Join(", ",
                pictures.Where(kv => kv.Value.Contains(g.Key)).Select(kv => $"{kv.Key.DisplayName} {Array.IndexOf(kv.Value, g.Key)}")))
            .ToList();
        Assert.True(tooCommon.Count == 0, string.Join("\n", tooCommon));
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void No_two_packs_of_a_family_share_more_than_a_quarter(string family)
    {
        var pictures = Pictures(Family(family));
        var packs = pictures.Keys.ToArray();
        var blurred = new List<string>();
        for (var a = 0; a < packs.Length; a++)
            for (var b = a + 1; b < packs.Length; b++)
            {
                var shared = pictures[packs[a]].Intersect(pictures[packs[b]]).Count();
                var smaller = Math.Min(packs[a].Size, packs[b].Size);
                if (shared > MaxSharedShare * smaller)
                    blurred.Add($"{packs[a].DisplayName} and {packs[b].DisplayName} share {shared} of {smaller}");
            }
        Assert.True(blurred.Count == 0, string.Join("\n", blurred));
    }
}
