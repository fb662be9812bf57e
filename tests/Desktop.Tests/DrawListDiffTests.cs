/*
 * Checks how DrawListDiff.Mark compares two draw lists and records the areas to draw again in a
 * DirtyRegion. The first test edits one small scene in a named way and compares the marked areas
 * with an expected text. The second drives DirtyRegion alone, through joining, its limit on areas
 * and clipping. The third makes a run of changes longer than the look-ahead, with and without a
 * DrawListIndex. In each, Reset sets the frame size before an area is added or marked.
 */
using System.Numerics;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>What the frame drawn only where it changed must draw again: every pixel left out must be drawn by the same items in the same order.</summary>
public sealed class DrawListDiffTests
{
    // Four items on a 200 × 200 frame: a backdrop, two overlapping tiles and a label.
    static readonly (DrawItem item, PlacedItem placed)[] Before =
    {
        Item("backdrop", 0, 0, 200, 200),
        Item("tile a", 10, 10, 50, 50),
        Item("tile b", 40, 40, 90, 90),
        Item("label", 150, 150, 190, 170),
    };

    /// <summary>
    /// The position goes into both the transform and the area, so moving an item changes both.
    /// Omitting the colour gives white, which lets a case change the colour alone.
    /// </summary>
    static (DrawItem, PlacedItem) Item(string name, int x0, int y0, int x1, int y1, Color? color = null) =>
        (new DrawItem { Kind = DrawKind.Image, Text = name, Color = color ?? Color.White },
         new PlacedItem { ToPixels = Matrix3x2.CreateTranslation(x0, y0), Area = new PixelArea(x0, y0, x1, y1) });

    public static TheoryData<string, string> Cases => new()
    {
        { "unchanged", "" },
        { "tile a moved", "10,10-50,50 20,20-60,60" },
        { "tile b removed", "40,40-90,90" },
        { "a tile added between", "100,100-120,120" },
        { "tiles a and b swapped", "10,10-50,50" },
        { "label recoloured", "150,150-190,170" },
        { "everything gone", "0,0-200,200" },
    };

    /// <summary>
    /// Edits a copy, so the shared Before array stays the same for every case. "unchanged" matches
    /// no case and returns the copy as it is.
    /// </summary>
    static List<(DrawItem, PlacedItem)> After(string change)
    {
        var list = Before.ToList();
        switch (change)
        {
            case "tile a moved": list[1] = Item("tile a", 20, 20, 60, 60); break;
            case "tile b removed": list.RemoveAt(2); break;
            case "a tile added between": list.Insert(2, Item("tile c", 100, 100, 120, 120)); break;
            // Only tile a's area is expected: the order matters only where the tiles overlap,
            // 40,40 to 50,50, and that lies inside 10,10-50,50.
            case "tiles a and b swapped": (list[1], list[2]) = (list[2], list[1]); break;
            case "label recoloured": list[3] = Item("label", 150, 150, 190, 170, new Color(1, 0, 0)); break;
            case "everything gone": list.Clear(); break;
        }
        return list;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_areas_of_items_that_changed_are_marked(string change, string expected)
    {
        var after = After(change);
        var dirty = new DirtyRegion();
        dirty.Reset(200, 200);

        DrawListDiff.Mark(Before.Select(b => b.item).ToList(), Before.Select(b => b.placed).ToList(),
            after.Select(a => a.Item1).ToList(), after.Select(a => a.Item2).ToList(), dirty);

        // Sorted as text, so the test does not depend on the order in which the region holds its
        // areas.
        var marked = string.Join(" ", dirty.Areas.Select(a => $"{a.Left},{a.Top}-{a.Right},{a.Bottom}").Order());
        // A moved tile's old and new places overlap, so they are drawn again as one area.
        if (change == "tile a moved") expected = "10,10-60,60";
        Assert.Equal(expected, marked);
    }

    [Fact]
    public void Areas_that_overlap_join_and_one_too_many_joins_the_one_it_grows_least_all_within_the_frame()
    {
        var dirty = new DirtyRegion();
        dirty.Reset(1000, 100);
        dirty.Add(new PixelArea(0, 0, 10, 10));
        dirty.Add(new PixelArea(5, 5, 20, 20));
        Assert.Equal(new[] { new PixelArea(0, 0, 20, 20) }, dirty.Areas);

        dirty.Reset(1000, 100);
        // Boxes 5 wide every 15 pixels leave gaps of 10, so none join while the region fills to
        // its limit.
        for (var i = 0; i < DirtyRegion.MaxAreas; i++) dirty.Add(new PixelArea(i * 15, 0, i * 15 + 5, 5));
        var last = (DirtyRegion.MaxAreas - 1) * 15;
        // This box starts 11 pixels past the last one's right edge. Joining those two gives 21 ×
        // 5, a growth of 80 pixels over the last box; any earlier box would have to grow more.
        dirty.Add(new PixelArea(last + 16, 0, last + 21, 5));
        Assert.Equal(DirtyRegion.MaxAreas, dirty.Areas.Count);
        Assert.Contains(new PixelArea(last, 0, last + 21, 5), dirty.Areas);

        dirty.Reset(100, 100);
        // The first area is cut to the frame; the second lies wholly outside it and leaves
        // nothing.
        dirty.Add(new PixelArea(-20, 90, 30, 140));
        dirty.Add(new PixelArea(200, 200, 300, 300));
        Assert.Equal(new[] { new PixelArea(0, 90, 30, 100) }, dirty.Areas);
    }

    [Fact]
    public void Past_a_run_of_changed_items_longer_than_the_look_ahead_the_items_after_it_still_match()
    {
        // A shuffle: every tile between the backdrop and the bar moves; the bar stays.
        var before = new List<(DrawItem item, PlacedItem placed)> { Item("backdrop", 0, 0, 200, 200) };
        var after = new List<(DrawItem item, PlacedItem placed)> { Item("backdrop", 0, 0, 200, 200) };
        for (var i = 0; i < DrawListDiff.LookAhead * 2; i++)
        {
            // Lefts run from 10 to at most 59, so the tiles' old and new places all stay within
            // 10,20-70,50, well clear of the bar at 180. An area touching the bar therefore means
            // the bar itself was marked.
            before.Add(Item("tile " + i, 10 + i % 50, 20, 20 + i % 50, 30));
            after.Add(Item("tile " + i, 10 + i % 50, 40, 20 + i % 50, 50));
        }
        before.Add(Item("bar", 0, 180, 200, 200));
        after.Add(Item("bar", 0, 180, 200, 200));

        foreach (var farther in new DrawListIndex?[] { null, new DrawListIndex() })
        {
            var dirty = new DirtyRegion();
            dirty.Reset(200, 200);
            DrawListDiff.Mark(before.Select(b => b.item).ToList(), before.Select(b => b.placed).ToList(),
                after.Select(a => a.item).ToList(), after.Select(a => a.placed).ToList(), dirty, farther: farther);
            var barDrawnAgain = dirty.Areas.Any(a => a.Overlaps(new PixelArea(0, 180, 200, 200)));
            // Within the look-ahead alone the bar is lost track of and drawn again; the index finds it.
            Assert.Equal(farther == null, barDrawnAgain);
            // The moved tiles must still be marked, so marking nothing at all cannot pass.
            Assert.Contains(dirty.Areas, a => a.Overlaps(new PixelArea(10, 20, 70, 50)));
        }
    }
}
