using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Board;

/// <summary>
/// Long random plays on every layout: matches, shuffles, Medium re-stackings and the gathering of
/// the last tiles, in the order a level would meet them. After every step the counts, the tile
/// list and the cells agree, every free flag is what the rule gives on the whole board, and no
/// tile has been lost or duplicated.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class BoardInvariantTests : GameStateTest
{
    [Theory]
    [InlineData(ModeGame.Easy, 1)]
    [InlineData(ModeGame.Easy, 2)]
    [InlineData(ModeGame.Medium, 3)]
    [InlineData(ModeGame.Medium, 4)]
    [InlineData(ModeGame.Hard, 5)]
    [InlineData(ModeGame.Hard, 6)]
    [InlineData(ModeGame.Master, 7)]
    [InlineData(ModeGame.Master, 8)]
    public void Random_plays_keep_the_board_consistent(ModeGame mode, int seed)
    {
        var l = BoardLayout.Of(mode);
        var rng = new Random(seed);
        GameRandom.Seed(seed);
        var driver = StubDriver.Create(world);
        for (var level = 0; level < 3; level++)
        {
            var cells = Boards.Cells(mode).Where(_ => rng.Next(3) > 0).ToList();
            // No level holds more than its board can (a Medium re-stacking packs 288 tiles).
            while (cells.Count > l.TileCapacity) cells.RemoveAt(rng.Next(cells.Count));
            if (cells.Count % 2 == 1) cells.RemoveAt(cells.Count - 1);
            var all = Boards.Level(world, mode, cells).Cast<IBoardTile>().ToHashSet();
            Play(l, rng, driver, all);
        }
    }

    void Play(BoardLayout l, Random rng, StubDriver driver, HashSet<IBoardTile> all)
    {
        var gathered = false;
        driver.removed.Clear();
        Check(all, driver);
        while (ConnectStatic.amountUnit > 0)
        {
            driver.calls.Clear();
            var roll = rng.Next(20);
            if (roll == 0 && !gathered && l.Mode == ModeGame.Medium) driver.moveAllUnitToDefault();
            else if (roll == 1 && !gathered && ConnectStatic.amountUnit > l.Layers + 2) ConnectStatic.Refresh(l);
            else if (!MatchRandomFreePair(rng)) ShuffleOrGather(l, ref gathered);
            Check(all, driver);
            if (driver.Count("refreshMatrix") > 0) ShuffleOrGather(l, ref gathered);
            Check(all, driver);
        }
        Assert.Equal(1, driver.Count("winGame"));
    }

    // What the driver does with a shuffle request: deal anew, or gather the last few tiles once.
    static void ShuffleOrGather(BoardLayout l, ref bool gathered)
    {
        if (ConnectStatic.amountUnit > l.Layers + 2) ConnectStatic.Refresh(l);
        else if (!gathered)
        {
            ConnectStatic.GatherAllUnits(l);
            gathered = true;
        }
    }

    static bool MatchRandomFreePair(Random rng)
    {
        var pairs = ConnectStatic.arrObject
            .Where(t => ConnectStatic.activeAtVector(t.vectorUnit.matrix, t.vectorUnit.x, t.vectorUnit.y))
            .GroupBy(t => ConnectStatic.valueAtVector(t.vectorUnit))
            .Where(g => g.Count() >= 2)
            .ToList();
        if (pairs.Count == 0) return false;
        var group = pairs[rng.Next(pairs.Count)].OrderBy(_ => rng.Next()).ToList();
        ConnectStatic.clickOne(group[0].vectorUnit);
        ConnectStatic.clickTwo(group[1].vectorUnit);
        return true;
    }

    static void Check(HashSet<IBoardTile> all, StubDriver driver)
    {
        Boards.AssertConsistent();
        Boards.AssertFreeFlagsCurrent();
        var gone = driver.removed.Select(go => go.GetComponent<IBoardTile>()!).ToList();
        Assert.Equal(gone.Count, gone.Distinct().Count());
        Assert.Empty(gone.Intersect(ConnectStatic.arrObject));
        Assert.True(all.SetEquals(gone.Concat(ConnectStatic.arrObject)), "a tile was lost or duplicated");
    }
}
