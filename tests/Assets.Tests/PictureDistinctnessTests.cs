using System.Numerics;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Assets.Tests;

/// <summary>
/// Within a pack no two pictures may look alike at tile size. Two pictures count as alike when their
/// difference hashes (shape) are close and their average colours are close too; pictures of one shape
/// in clearly different colours are told apart at a glance, so those pass.
/// </summary>
public class PictureDistinctnessTests
{
    private const int MaxAlikeBits = 6;
    private const double MaxAlikeColourDistance = 40;

    public static TheoryData<string, int> Packs()
    {
        var data = new TheoryData<string, int>();
        foreach (var pack in GameStatic.allPicturePacks()) data.Add(pack.folder, pack.size);
        return data;
    }

    [Theory]
    [MemberData(nameof(Packs))]
    public void No_two_pictures_of_a_pack_look_alike(string folder, int size)
    {
        var pictures = Enumerable.Range(0, size)
            .Select(i => Png.Load(Resources.File($"{folder}/{i}", ".png")))
            .Select(image => (hash: Png.DifferenceHash(image), colour: Png.MeanColour(image)))
            .ToArray();
        var alike = new List<string>();
        for (var a = 0; a < size; a++)
            for (var b = a + 1; b < size; b++)
            {
                var bits = BitOperations.PopCount(pictures[a].hash ^ pictures[b].hash);
                var (ca, cb) = (pictures[a].colour, pictures[b].colour);
                var colour = Math.Sqrt(Math.Pow(ca.r - cb.r, 2) + Math.Pow(ca.g - cb.g, 2) + Math.Pow(ca.b - cb.b, 2));
                if (bits <= MaxAlikeBits && colour <= MaxAlikeColourDistance)
                    alike.Add($"{folder}: {a} and {b} ({bits} bits, colour {colour:0} apart)");
            }
        Assert.True(alike.Count == 0, string.Join("\n", alike));
    }
}
