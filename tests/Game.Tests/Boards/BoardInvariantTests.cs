using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.BoardRules;

/// <summary>
/// Long random plays on every layout: matches, shuffles, Medium re-stackings and the gathering of
/// the last tiles, in the order a level would meet them. After every step the counts, the tile
/// list and the cells agree, every free flag is what the rule gives on the whole board, and no
/// tile has been lost or duplicated.
/// </summary>
public sealed class BoardInvariantTests : GameStateTest
{
    [Theory]
    [InlineData("Easy", 1)]
    [InlineData("Easy", 2)]
    [InlineData("Medium", 3)]
    [InlineData("Medium", 4)]
    [InlineData("Hard", 5)]
    [InlineData("Hard", 6)]
    [InlineData("Master", 7)]
    [InlineData("Master", 8)]
    public void Random_plays_keep_the_board_consistent(string layout, int seed)
    {
        var l = LayoutNamed(layout);
        var rng = new Random(seed);
        world.Random.Seed(seed);
        var driver = DriveBoards();
        for (var level = 0; level < 3; level++)
        {
            var cells = Boards.Cells(l).Where(_ => rng.Next(3) > 0).ToList();
            // No level holds more than its board can (a Medium re-stacking packs 288 tiles).
            while (cells.Count > l.TileCapacity) cells.RemoveAt(rng.Next(cells.Count));
            if (cells.Count % 2 == 1) cells.RemoveAt(cells.Count - 1);
            var all = Level(l, cells).Cast<IBoardTile>().ToHashSet();
            Play(l, rng, driver, all);
        }
    }

    void Play(BoardLayout l, Random rng, StubDriver driver, HashSet<IBoardTile> all)
    {
        var gathered = false;
        driver.removed.Clear();
        Check(all, driver);
        while (board.TileCount > 0)
        {
            driver.calls.Clear();
            var roll = rng.Next(20);
            if (roll == 0 && !gathered && l.RestacksWhenStuck) driver.Restack();
            else if (roll == 1 && !gathered && board.TileCount > l.Layers + 2) board.Shuffle();
            else if (!MatchRandomFreePair(rng)) ShuffleOrGather(l, ref gathered);
            Check(all, driver);
            if (driver.Count("StartShuffle") > 0) ShuffleOrGather(l, ref gathered);
            Check(all, driver);
        }
        Assert.Equal(1, driver.Count("Win"));
    }

    // What the driver does with a shuffle request: deal anew, or gather the last few tiles once.
    void ShuffleOrGather(BoardLayout l, ref bool gathered)
    {
        if (board.TileCount > l.Layers + 2) board.Shuffle();
        else if (!gathered)
        {
            board.GatherAllTiles();
            gathered = true;
        }
    }

    bool MatchRandomFreePair(Random rng)
    {
        var pairs = board.Tiles
            .Where(t => board.FreeFlagAt(t.Cell.Layer, t.Cell.Row, t.Cell.Column))
            .GroupBy(t => board.ValueAt(t.Cell))
            .Where(g => g.Count() >= 2)
            .ToList();
        if (pairs.Count == 0) return false;
        var group = pairs[rng.Next(pairs.Count)].OrderBy(_ => rng.Next()).ToList();
        board.RemovePair(group[0].Cell, group[1].Cell);
        return true;
    }

    void Check(HashSet<IBoardTile> all, StubDriver driver)
    {
        Boards.AssertConsistent(board);
        Boards.AssertFreeFlagsCurrent(board);
        var gone = driver.removed.Select(go => go.GetComponent<IBoardTile>()!).ToList();
        Assert.Equal(gone.Count, gone.Distinct().Count());
        Assert.Empty(gone.Intersect(board.Tiles));
        Assert.True(all.SetEquals(gone.Concat(board.Tiles)), "a tile was lost or duplicated");
    }
}
