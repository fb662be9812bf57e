/*
 * Plays a short soak of levels and score-mode games, then compares its counts with each other and
 * with the progress file it wrote to a temporary folder. A theory over command lines covers how
 * the levels option is split from the other arguments. The second class works on a live level
 * instead: it takes one pair, confirms that the board check reports nothing, damages one piece of
 * the board's bookkeeping and expects a message naming that damage. It relies on the scene helpers
 * of its base class, whose saved files stay in memory.
 */
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;
using TileTiers.Tools.Soak;
using Xunit;

namespace TileTiers.Game.Tests.Soak;

/// <summary>The soak in short: a few levels of every layout and a few games of each score mode, through the real scenes.</summary>
/// <remarks>Its memory figures are the process's: it runs alone.</remarks>
[Collection(MeasuredAlone.Name)]
public sealed class SoakTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder name and
    /// no saved progress carries over.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), $"tiletiers-soak-test-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Deleting a missing directory throws, and a case that saves nothing may leave none to
        // delete.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_short_soak_wins_levels_of_every_layout_and_plays_both_score_modes_without_a_fault()
    {
        var plan = new SoakPlan(Levels: 14, EndlessGames: 3, ZumblaGames: 3, Seed: 7);
        var result = new SoakRun(plan, Path.Combine(AppContext.BaseDirectory, "Resources"), new DiskFileStore(folder)).Run();

        Assert.True(result.Passed, SoakTool.Report(result));
        var c = result.Counts;
        Assert.Equal(14, c.LevelsWonInAll);
        Assert.All(c.LevelsWon, won => Assert.True(won >= 2, SoakTool.Report(result)));
        Assert.Equal((3, 3), (c.EndlessGames, c.ZumblaGames));
        Assert.True(c.PairsTaken > 100 && c.MisPresses > 20 && c.Pauses > 5 && c.Hints > 0 && c.ShufflesAsked > 0, SoakTool.Report(result));
        Assert.True(c.BoardChecks > c.PairsTaken);
        Assert.True(c.ModePairs > 0);
        // The progress the run made is on disk.
        var saved = JsonRecords.Read<DataSpec>(File.ReadAllText(Path.Combine(folder, "Data.json")));
        // The saved number is the next level to play, starting at 1, so 4 and 3 wins on the easy
        // track's two layouts must leave 8.
        Assert.Equal(1 + c.LevelsWon[0] + c.LevelsWon[1], saved.levelEasy);
        Assert.Equal(1 + c.LevelsWon[2] + c.LevelsWon[3], saved.levelHard);
        Assert.Equal((c.BestEndless, c.BestZumbla), (saved.bestScoreEndless, saved.bestScoreZumbla));
    }

    /// <summary>
    /// Each row gives the arguments, what remains of them, the number read and the error; null for
    /// both of the last two means the option was absent.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--tool", "soak", "--levels", "50" }, new[] { "--tool", "soak" }, 50, null)]
    [InlineData(new[] { "--levels", "3", "--seed", "9", "--tool", "soak" }, new[] { "--seed", "9", "--tool", "soak" }, 3, null)]
    [InlineData(new[] { "--tool", "soak" }, new[] { "--tool", "soak" }, null, null)]
    [InlineData(new[] { "--scene", "Home" }, new[] { "--scene", "Home" }, null, null)]
    [InlineData(new[] { "--tool", "soak", "--levels" }, new[] { "--tool", "soak" }, null, "--levels needs a number of levels from 1")]
    [InlineData(new[] { "--tool", "soak", "--levels", "0" }, new[] { "--tool", "soak" }, null, "--levels needs a number of levels from 1")]
    [InlineData(new[] { "--tool", "soak", "--levels", "many" }, new[] { "--tool", "soak" }, null, "--levels needs a number of levels from 1")]
    [InlineData(new[] { "--tool", "logo", "--levels", "5" }, new[] { "--tool", "logo" }, null, "--levels is for --tool soak")]
    public void The_levels_option_is_taken_out_of_the_command_line(string[] args, string[] rest, int? levels, string? error)
    {
        var (left, n, why) = SoakTool.TakeLevelsOption(args);
        Assert.Equal(error, why);
        Assert.Equal(levels, n);
        // The remaining arguments are compared only in rows that expect no error.
        if (error == null) Assert.Equal(rest, left);
    }
}

/// <summary>The soak's check of the board finds each kind of damage, and none on a board in play.</summary>
public sealed class BoardCheckTests : SceneTest
{
    /// <summary>
    /// The first string picks the case in the switch below, the second is a fragment of the
    /// expected message. "selection" has no case of its own and lands in the default branch.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "count", "the layers count" },
        { "listed twice", "listed twice" },
        { "unlisted", "tiles are listed" },
        { "moved", "does not hold the tile" },
        { "no picture", "has no picture" },
        { "odd picture", "cannot all be paired" },
        { "stale flag", "free flag of cell" },
        { "leftover", "keeps a picture" },
        { "selection", "the selection names" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Each_kind_of_damage_is_named(string damage, string said)
    {
        OpenLevel(Track.Easy, 5);
        Run(1.2f);
        // Taking a pair empties two cells, so the searches for an empty cell below find one.
        PlayOnePair();
        Assert.Null(BoardCheck.Problem(Board));

        var tiles = Board.Tiles;
        var tile = tiles[0];
        var v = tile.Cell;
        var l = Board.Layout;
        switch (damage)
        {
            case "count": Board.TilesPerLayer[0]++; break;
            // Overwriting an entry keeps the list's length, so the totals still agree and only the
            // repetition is wrong.
            case "listed twice": tiles[1] = tile; break;
            case "unlisted": tiles.RemoveAt(0); break;
            case "moved": Board.SetTileAt(v, tiles[1]); break;
            case "no picture": Board.SetValueAt(v, 0); break;
            // Changing one tile's picture makes two even groups odd: four and four become three
            // and five.
            case "odd picture": Board.SetValueAt(v, Board.ValueAt(v) == 1 ? 2 : 1); break;
            // Storing the opposite of the rule's answer makes the flag wrong whether or not the
            // tile is free.
            case "stale flag": Board.SetFreeAt(v, !Board.IsFree(v.Layer, v.Row, v.Column)); break;
            case "leftover":
                var empty = Boards.Cells(l).First(c => Board.TileAt(c) == null);
                Board.SetValueAt(empty, 3);
                break;
            default:
                // A first tap remembered for a tile that names an empty cell.
                var gone = world.CreateObject("gone").AddComponent<StubTile>();
                gone.Cell = Boards.Cells(l).First(c => Board.TileAt(c) == null);
                Board.Selection.Tap(gone, 1, out _);
                break;
        }
        Assert.Contains(said, BoardCheck.Problem(Board));
    }
}
