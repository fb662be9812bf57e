using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>How the atlas fills its pages: 100-pixel pages starting 25 high, in these tests.</summary>
public class ShelfPackerTests
{
    static List<ShelfPacker.Place> Pack(ShelfPacker packer, params (int w, int h)[] blocks) => blocks.Select(b => packer.Add(b.w, b.h)).ToList();

    [Fact]
    public void A_page_grows_only_as_tall_as_its_shelves_need()
    {
        var places = Pack(new ShelfPacker(100, 25), (40, 20), (40, 20), (40, 20), (40, 30), (90, 40));
        Assert.Equal(new ShelfPacker.Place[]
        {
            new(true, 0, 0, 25),    // the first block opens a page a quarter high
            new(false, 40, 0, 25),  // beside it on the shelf
            new(false, 0, 20, 50),  // the row is full: a shelf below, and the page doubles
            new(false, 40, 20, 50), // a taller block raises the shelf
            new(false, 0, 50, 100), // the next shelf starts under the tallest; doubled again, to the square
        }, places);
    }

    [Fact]
    public void A_new_page_begins_when_the_square_is_full_or_the_page_was_closed()
    {
        var packer = new ShelfPacker(100, 25);
        var places = Pack(packer, (100, 60), (100, 60));
        Assert.Equal(new ShelfPacker.Place(true, 0, 0, 100), places[1]); // 120 rows would not fit

        packer.Close();
        Assert.Equal(new ShelfPacker.Place(true, 0, 0, 25), packer.Add(10, 10));
        Assert.Equal(new ShelfPacker.Place(false, 10, 0, 25), packer.Add(10, 10));
    }
}
