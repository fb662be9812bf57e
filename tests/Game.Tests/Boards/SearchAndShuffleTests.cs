/*
 * Covers how values are dealt, how a free pair is found, how a shuffle rearranges the board and
 * how a tile is shaken. The deal works from the tile count alone and leaves its result in
 * DealtValues. A shuffle redistributes values and sprites over the tiles, ends the selection and
 * relies on the same search to tell whether a free pair exists. When a Medium board has at most
 * one free tile, it first asks the driver to re-stack.
 */
using TileTiers.Engine;
using TileTiers.Game.Boards;
using Xunit;

namespace TileTiers.Game.Tests.BoardRules;

public sealed class SearchAndShuffleTests : GameStateTest
{
    /// <summary>
    /// Maps each picture number to how many tiles received it. It needs a preceding Deal, which
    /// fills DealtValues.
    /// </summary>
    Dictionary<int, int> TilesPerPicture() =>
        board.DealtValues!.GroupBy(v => v).ToDictionary(g => g.Key, g => g.Count());

    [Fact]
    public void A_deal_of_100_easy_tiles_puts_the_spare_pairs_on_the_first_pictures()
    {
        EmptyBoard(BoardLayout.Easy);
        // Setting the count by hand is enough, as the deal reads no tiles.
        board.TileCount = 100;
        board.Deal();
        Assert.Equal(12, board.PictureCount);
        var counts = TilesPerPicture();
        Assert.Equal(Enumerable.Range(1, 12), counts.Keys.OrderBy(k => k));
        // Groups of 8 give 100 / 8 = 12 pictures and use 96 tiles. The 4 left over are two pairs,
        // which raise pictures 1 and 2 to 10 each; adding whole pairs keeps every count even.
        Assert.Equal(new[] { 10, 10 }, new[] { counts[1], counts[2] });
        Assert.All(Enumerable.Range(3, 10), k => Assert.Equal(8, counts[k]));
    }

    /// <summary>
    /// The group size depends on the layout: 144 / 8 = 18, 144 / 6 = 24 and 144 / 4 = 36.
    /// </summary>
    [Theory]
    [InlineData("Easy", 18, 8)]
    [InlineData("Medium", 24, 6)]
    [InlineData("Hard", 24, 6)]
    [InlineData("Master", 36, 4)]
    public void A_deal_of_144_tiles_is_even_across_the_pictures(string layout, int pictures, int each)
    {
        EmptyBoard(LayoutNamed(layout));
        board.TileCount = 144;
        board.Deal();
        Assert.Equal(pictures, board.PictureCount);
        Assert.All(TilesPerPicture().Values, n => Assert.Equal(each, n));
    }

    [Fact]
    public void A_level_smaller_than_one_picture_group_still_deals_a_pair()
    {
        EmptyBoard(BoardLayout.Easy);
        board.TileCount = 2;
        board.Deal();
        // Dividing 2 by the group size of 8 gives no full picture, yet both tiles must still get
        // the same valid number.
        Assert.Equal(new[] { 1, 1 }, board.DealtValues);
    }

    [Fact]
    public void The_search_returns_the_first_repeat_with_its_earliest_match()
    {
        // In visiting order the free pictures read 3, 5, 5, 3.
        Place(BoardLayout.Easy, (0, 0, 0, 3), (0, 0, 2, 5), (0, 0, 4, 5), (0, 0, 6, 3));
        var pair = board.FreePair();
        // The second 5 is the first value seen before, so the search stops there and never reaches
        // the last 3.
        Assert.Equal(("0_0_2", "0_0_4"), (pair[0].ObjectName(), pair[1].ObjectName()));
    }

    [Fact]
    public void The_search_goes_bottom_layer_first_then_row_by_row()
    {
        // The tiles are placed out of visiting order, so the result cannot come from the tile
        // list. After (0, 7, 8) the next 2 met is in row 1 of layer 4, ahead of the one in row 6.
        Place(BoardLayout.Hard, (4, 6, 6, 2), (4, 1, 7, 2), (0, 7, 8, 2), (2, 3, 3, 9));
        var pair = board.FreePair();
        Assert.Equal(("0_7_8", "4_1_7"), (pair[0].ObjectName(), pair[1].ObjectName()));
    }

    [Fact]
    public void Blocked_tiles_never_pair_and_all_different_pictures_give_no_pair()
    {
        Place(BoardLayout.Easy, (0, 2, 2, 7), (1, 2, 2, 7), (0, 4, 4, 1), (0, 4, 6, 2));
        var pair = board.FreePair();
        // No pair is reported as two empty cells, not as null or a shorter array, so callers must
        // test the cells.
        Assert.True(pair[0].IsEmpty() && pair[1].IsEmpty());
        Assert.Equal(2, pair.Length);
    }

    [Theory]
    [InlineData("Easy")]
    [InlineData("Medium")]
    [InlineData("Hard")]
    [InlineData("Master")]
    public void A_shuffle_keeps_every_tile_in_its_cell_and_leaves_a_free_pair(string layout)
    {
        DriveBoards();
        var tiles = Full(LayoutNamed(layout));
        var cells = tiles.ToDictionary(t => t, t => t.Cell.ObjectName());
        // Sorting drops the positions, so the later comparison shows that the same pictures are
        // still present in the same numbers.
        var pictures = tiles.Select(t => board.ValueAt(t.Cell)).OrderBy(v => v).ToArray();
        board.Tap(tiles[0]);

        board.Shuffle();

        Assert.All(tiles, t => Assert.Equal(cells[t], t.Cell.ObjectName()));
        Assert.Equal(pictures, tiles.Select(t => board.ValueAt(t.Cell)).OrderBy(v => v));
        Assert.Null(board.Selection.First);
        Assert.True(board.FindPair(out _, out _));
        Boards.AssertConsistent(board);
    }

    [Fact]
    public void A_shuffle_moves_each_picture_with_its_value()
    {
        var tiles = Place(BoardLayout.Easy, (0, 0, 0, 1), (0, 0, 2, 2), (0, 0, 4, 1), (0, 0, 6, 2));
        // Sprites whose names start with "a" go to the tiles of value 1, the others to value 2. A
        // shuffle that moved numbers without sprites could break this match, and players would see
        // the wrong picture.
        var faces = new[] { "a", "b", "a2", "b2" }.Select(n => new Sprite(n, n, 1, 1)).ToArray();
        for (var i = 0; i < 4; i++) tiles[i].PictureSprite = faces[i];
        board.Shuffle();
        Assert.All(tiles, t =>
            Assert.Equal(board.ValueAt(t.Cell), t.PictureSprite!.Name.StartsWith('a') ? 1 : 2));
    }

    [Fact]
    public void A_medium_shuffle_with_one_free_tile_re_stacks_through_the_driver()
    {
        var driver = DriveBoards();
        // A stepped pile: each layer's tile covers the one below, only the top one is free.
        var tiles = Place(BoardLayout.Medium, (0, 3, 3, 1), (1, 3, 3, 1), (2, 4, 4, 2), (3, 3, 3, 2));
        Assert.True(board.AtMostOneTileFree());

        board.Shuffle();

        Assert.Equal(1, driver.Count("Restack"));
        // In this row only the two end tiles are free, as the middle ones are hemmed in. Values
        // left in the order 1, 1, 2, 2 would put a 1 and a 2 at the ends, so shuffling has to go
        // on after the re-stacking to give a free pair.
        Assert.Equal(new[] { "6_0_0", "6_0_1", "6_0_2", "6_0_3" }, tiles.Select(t => t.Cell.ObjectName()));
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 4, 0 }, board.TilesPerLayer);
        Assert.False(board.FreePair()[0].IsEmpty());
        Boards.AssertConsistent(board);
    }

    /// <summary>
    /// In the third case the tile on layer 2 covers the one on layer 0, leaving one free. In the
    /// last case the middle tile is hemmed in but both ends are free, so the answer is false.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("0_3_3", true)]
    [InlineData("0_3_3 2_3_3", true)]
    [InlineData("0_0_0 0_0_2", false)]
    [InlineData("0_0_0 0_0_1 0_0_2", false)]
    public void Just_one_free_tile_means_at_most_one(string cells, bool answer)
    {
        var tiles = cells.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(c => c.Split('_').Select(int.Parse).ToArray()).Select(c => (c[0], c[1], c[2], 1)).ToArray();
        Place(BoardLayout.Medium, tiles);
        Assert.Equal(answer, board.AtMostOneTileFree());
    }

    [Fact]
    public void A_shuffle_that_cannot_make_a_pair_stops_instead_of_looping()
    {
        // The upper tile covers the lower, and swapping values cannot change that. Easy gets no
        // re-stacking here, so retrying until a pair appears would never end.
        Place(BoardLayout.Easy, (0, 3, 3, 1), (1, 3, 3, 1));
        board.Shuffle();
        Assert.Contains(log.Plain, l => l.Contains("Fewer than two free tiles"));
    }

    [Fact]
    public void Shaking_a_tile_finishes_its_tweens_then_shakes_it()
    {
        var tiles = Place(BoardLayout.Easy, (0, 0, 0, 1));
        var tr = tiles[0].Transform;
        tr.MoveTo(new System.Numerics.Vector3(5, 0, 0), 1f);
        board.ShakeTileAt(new Cell(0, 0, 0));
        // No time has passed, so the move of one second must have been completed at once.
        // Otherwise the shake would start with the tile short of its place.
        Assert.Equal(5f, tr.Position.X);
        world.Run(0.2f);
        Assert.NotEqual(0f, tr.EulerAngles.Z);
        world.Run(0.3f);
        // After 0.5 seconds in all the shake is over and the tile must stand upright again.
        Assert.Equal(0f, tr.EulerAngles.Z, 3);

        board.ShakeTileAt(new Cell(0, 5, 5)); // no tile: nothing happens
    }
}
