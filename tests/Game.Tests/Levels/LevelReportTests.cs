/*
 * Plays levels with GreedyPlaythrough, small ones built by hand and large ones read from the
 * shipped files, and checks how they end and how many shuffles they took. The Markdown report is
 * tested apart from that, on rows with made-up figures.
 */
using TileTiers.Game.Boards;
using TileTiers.Tools.LevelDesign;
using Xunit;

namespace TileTiers.Game.Tests.Levels;

public class LevelReportTests : GameStateTest
{
    [Fact]
    public void A_flat_level_of_one_picture_is_always_cleared_and_a_stacked_pair_is_gathered()
    {
        // Fills the list up to six layers with empty ones, so a single layer gets five more;
        // passing over six would throw, as the repeat count turns negative.
        int[][] Easy(params int[][] layers) => layers.Concat(Enumerable.Repeat(Array.Empty<int>(), 6 - layers.Length)).ToArray();
        var flat = Easy(new[] { 0, 1, 2, 3, 4, 5, 6, 7 });
        // Cell 40 in two layers puts one tile of the pair on top of the other.
        var stack = Easy(new[] { 40 }, new[] { 40 });

        Assert.Equal(new Playthrough(true, 0, true), GreedyPlaythrough.Play(world, BoardLayout.Easy, flat));
        Assert.Equal(new Playthrough(true, 0, true), GreedyPlaythrough.Play(world, BoardLayout.Easy, stack));
    }

    [Theory]
    [InlineData("Hard", 58)]
    [InlineData("Master", 25)]
    [InlineData("Medium", 87)]
    public void The_largest_levels_are_finished_with_the_automatic_shuffles(string layoutName, int level)
    {
        var layout = LayoutNamed(layoutName);
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "LevelDesign", layout.Name, $"{level}.json"));
        var layers = LevelText.Parse(layout, text)!.Layers().ToArray();
        // Every one of the ten games must finish, but a single game with a shuffle is enough for
        // the last check.
        var games = Enumerable.Range(0, 10).Select(_ => GreedyPlaythrough.Play(world, layout, layers)).ToList();

        Assert.All(games, g => Assert.True(g.Finished));
        Assert.Contains(games, g => g.Shuffles > 0); // the first free pair is no strategy for these
    }

    [Fact]
    public void The_report_lists_every_level_with_its_tiles_and_clears()
    {
        var rows = new List<LevelReport.Row> { new(BoardLayout.Easy, 1, 24, 2, 100, 0, 100), new(BoardLayout.Easy, 2, 26, 2, 97, 0.04, 100) };

        var text = LevelReport.ToMarkdown(rows);

        Assert.Contains("| 2 | 26 | 2 | 97 | 0.0 | 100 |", text);
        // The averages come from the two rows: 100 and 97 clears give 98.5, while 0 and 0.04
        // shuffles give 0.02, which is printed as 0.
        Assert.Contains("2 levels, 24 to 26 tiles; cleared without a shuffle in 98.5 of 100 deals on average, 0 shuffles to finish.", text);
    }
}
