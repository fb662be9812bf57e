using Xunit;

namespace TileTiers.Assets.Tests;

/// <summary>
/// The keyboard's focus marks have their band where the game lays them: opaque up to 41 px in from
/// the edge, clear inside it (so what they surround shows through), and the tile's ring clear over
/// the whole face, so the picture is never covered.
/// </summary>
public class FocusMarkTests
{
    [Theory]
    [InlineData("UI/FocusPill")]
    [InlineData("UI/FocusCard")]
    public void A_buttons_highlight_turns_clear_41_px_in_from_its_edge(string resource)
    {
        var image = Png.Load(Resources.File(resource, ".png"));
        var middle = image.Height / 2;
        Assert.True(image.Alpha(30, middle) > 0.95, "the white band is not 21–37 px in");
        Assert.True(image.Alpha(39, middle) > 0.95, "the inner rim is not 37–41 px in");
        Assert.True(image.Alpha(44, middle) < 0.05, "the inside is not clear from 41 px in");
        Assert.True(image.Alpha(image.Width / 2, middle) < 0.05);
        Assert.True(image.Alpha(image.Width - 31, middle) > 0.95);
    }

    [Fact]
    public void The_tile_ring_lies_around_the_face_and_its_thickness_and_leaves_the_face_clear()
    {
        var image = Png.Load(Resources.File("UI/FocusRing", ".png"));
        const int Margin = 48;
        // The face and its thickness: (2, 2)–(190, 262) of the face's 192 × 266 canvas, corners rounded 22 px.
        for (var y = Margin + 2; y <= Margin + 262; y += 4)
            for (var x = Margin + 2; x <= Margin + 190; x += 4)
                if (OnTile(x - Margin, y - Margin)) Assert.True(image.Alpha(x, y) < 0.05, $"the ring covers the tile at ({x}, {y})");
        Assert.True(image.Alpha(Margin + 2 - 3 - 10, image.Height / 2) > 0.95, "no band left of the tile");
        Assert.True(image.Alpha(Margin + 190 + 3 + 10, image.Height / 2) > 0.95, "no band right of the tile");
    }

    static bool OnTile(float x, float y)
    {
        const float Left = 2, Top = 2, Right = 190, Bottom = 262, Radius = 22;
        var cx = Math.Clamp(x, Left + Radius, Right - Radius);
        var cy = Math.Clamp(y, Top + Radius, Bottom - Radius);
        return (x - cx) * (x - cx) + (y - cy) * (y - cy) <= Radius * Radius;
    }
}
