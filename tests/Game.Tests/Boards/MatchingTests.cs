/*
 * Follows the removal of a matched pair from the board to the calls the driver receives. A removal
 * reports PlayMatch, then Win if no tile is left, StartShuffle if the remaining tiles offer no
 * free pair, or nothing more. Most direct removals go through Match, while the selection tests
 * reach the same removal or its cleanup by tapping tiles.
 */
using TileTiers.Game.Boards;
using Xunit;

namespace TileTiers.Game.Tests.BoardRules;

public sealed class MatchingTests : GameStateTest
{
    readonly StubDriver driver;

    /// <summary>
    /// xUnit builds a new instance for each test, so the driver is in place before any tile is and
    /// its call list starts empty.
    /// </summary>
    public MatchingTests() => driver = DriveBoards();

    void Match(StubTile a, StubTile b) => board.RemovePair(a.Cell, b.Cell);

    [Fact]
    public void Removing_the_last_pair_wins_without_searching()
    {
        var t = Place(BoardLayout.Hard, (0, 0, 0, 1), (2, 5, 5, 1));
        Match(t[0], t[1]);
        // An empty board has no free pair either, so the win has to be decided before the search,
        // or a shuffle would be requested as well.
        Assert.Equal(new[] { "PlayMatch", "Win" }, driver.calls);
        Assert.Equal(new[] { t[0].GameObject, t[1].GameObject }, driver.removed);
        Assert.Equal(0, board.TileCount);
        Boards.AssertConsistent(board);
    }

    [Fact]
    public void A_removal_that_leaves_no_free_pair_asks_for_one_shuffle()
    {
        // Left: two 2s stacked; right: a pair of 1s.
        var t = Place(BoardLayout.Easy, (0, 0, 0, 2), (1, 0, 0, 2), (0, 5, 5, 1), (0, 5, 6, 1));
        // The upper 2 covers the lower one, so a single free tile remains once the 1s are gone.
        Match(t[2], t[3]);
        Assert.Equal(new[] { "PlayMatch", "StartShuffle" }, driver.calls);
        Boards.AssertConsistent(board);
    }

    [Fact]
    public void A_removal_that_leaves_a_free_pair_asks_for_nothing_more()
    {
        var t = Place(BoardLayout.Easy, (0, 0, 0, 2), (0, 0, 2, 2), (0, 5, 5, 1), (0, 5, 6, 1));
        Match(t[2], t[3]);
        Assert.Equal(new[] { "PlayMatch" }, driver.calls);
    }

    [Fact]
    public void A_removed_pair_frees_the_tile_it_hemmed_in_before_the_search()
    {
        var t = Place(BoardLayout.Master, (0, 1, 2, 3), (0, 1, 3, 5), (0, 1, 4, 3), (0, 6, 0, 5));
        Assert.False(board.FreeFlagAt(0, 1, 3));
        // Taking both 3s opens the two sides of the 5 between them, which can then pair with the 5
        // in row 6. If the flags were refreshed after the search, the driver would wrongly get
        // StartShuffle.
        Match(t[0], t[2]);
        Assert.True(t[1].shownActive);
        Assert.True(board.FreeFlagAt(0, 1, 3));
        Assert.Equal(new[] { "PlayMatch" }, driver.calls);
        var pair = board.FreePair();
        Assert.Equal(("0_1_3", "0_6_0"), (pair[0].ObjectName(), pair[1].ObjectName()));
    }

    [Fact]
    public void Both_removed_cells_are_emptied_and_the_selection_ends_without_glow()
    {
        var t = Place(BoardLayout.Medium, (0, 0, 0, 4), (2, 3, 3, 4), (0, 7, 8, 1), (0, 7, 0, 1));
        Assert.Equal(PairStep.First, board.Tap(t[0]));
        Assert.True(t[0].glow);
        Assert.Equal(PairStep.Pair, board.Tap(t[1]));
        Assert.Equal(0, board.ValueAt(0, 0, 0));
        Assert.Null(board.TileAt(2, 3, 3));
        Assert.False(board.FreeFlagAt(2, 3, 3));
        // Layer 0 drops from three tiles to two and layer 2 from one to none, so each cell is
        // counted off its own layer.
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 0, 0, 0 }, board.TilesPerLayer);
        Assert.True(board.Selection.IsEmpty);
        Assert.Equal(-1, board.Selection.FirstPicture);
        Assert.True(t[0].destroyed && t[1].destroyed);
        Assert.DoesNotContain(t[0], board.Tiles);
    }

    [Fact]
    public void Reset_switches_off_the_glow_of_the_selected_tile()
    {
        var t = Place(BoardLayout.Easy, (0, 0, 0, 4), (0, 0, 2, 5));
        board.Tap(t[0]);
        // Set by hand so that the test does not depend on Tap having lit the tile.
        t[0].glow = true;
        Assert.True(board.Selection.First?.Cell.SameAs(new Cell(0, 0, 0)) == true);
        Assert.NotEqual(board.ValueAt(t[0].Cell), board.ValueAt(t[1].Cell));
        board.EndSelection();
        Assert.False(t[0].glow);
        Assert.Null(board.Selection.First);
    }

    [Fact]
    public void A_stale_selection_removes_nothing()
    {
        var t = Place(BoardLayout.Easy, (0, 0, 0, 4), (0, 0, 2, 4));
        // The first cell is vacant but the second holds a tile. Both must be valid before anything
        // changes, so the call logs one error and leaves the second tile in place.
        board.RemovePair(new Cell(0, 5, 5), t[1].Cell);
        Assert.Empty(driver.calls);
        Assert.Equal(2, board.TileCount);
        Assert.Single(log.Errors);
        Boards.AssertConsistent(board);
    }
}
