using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>Pictures held at about the size they are shown.</summary>
public class PictureShrinkerTests
{
    [Theory]
    [InlineData(1.0f, 160, 160, 0)]   // shown at its size
    [InlineData(0.51f, 160, 160, 0)]  // a little over half: halving would show it magnified
    [InlineData(0.5f, 160, 160, 1)]
    [InlineData(0.25f, 160, 160, 2)]  // a tile picture on a 540 × 960 board
    [InlineData(0.01f, 160, 160, 2)]  // never below a quarter
    [InlineData(0.0f, 1080, 150, 2)]
    [InlineData(0.1f, 40, 60, 1)]     // no side under 16 pixels
    [InlineData(0.1f, 24, 200, 0)]
    [InlineData(2.0f, 64, 64, 0)]     // shown larger than it is
    public void Halvings_keep_at_least_the_shown_scale_and_sides_of_16_pixels(float shown, int width, int height, int halvings) =>
        Assert.Equal(halvings, PictureShrinker.HalvingsFor(shown, width, height));

    [Fact]
    public void Halving_averages_each_two_by_two_block_and_an_odd_edge_repeats_itself()
    {
        // 3 × 2 pixels of premultiplied RGBA: a block of 0 and 200 in every channel, then a column of 100.
        byte[] Px(byte v) => new[] { v, v, v, v };
        var rgba = new[] { Px(0), Px(200), Px(100), Px(200), Px(0), Px(100) }.SelectMany(p => p).ToArray();

        var half = PictureShrinker.Halve(new DecodedPicture(3, 2, rgba), 1);

        Assert.Equal((2, 1), (half.Width, half.Height));
        Assert.Equal(new byte[] { 100, 100, 100, 100, 100, 100, 100, 100 }, half.Rgba);
        Assert.Same(rgba, PictureShrinker.Halve(new DecodedPicture(3, 2, rgba), 0).Rgba);
    }
}
