using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Tools.LevelDesign;
using Xunit;

namespace TileTiers.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public class LevelReportTests : GameStateTest
{
    [Fact]
    public void A_flat_level_of_one_picture_is_always_cleared_and_a_stacked_pair_is_gathered()
    {
        int[][] Easy(params int[][] layers) => layers.Concat(Enumerable.Repeat(Array.Empty<int>(), 6 - layers.Length)).ToArray();
        var flat = Easy(new[] { 0, 1, 2, 3, 4, 5, 6, 7 });
        var stack = Easy(new[] { 40 }, new[] { 40 });

        Assert.True(GreedyPlaythrough.Clears(world, ModeGame.Easy, flat));
        Assert.True(GreedyPlaythrough.Clears(world, ModeGame.Easy, stack));
    }

    [Fact]
    public void The_report_lists_every_level_with_its_tiles_and_clears()
    {
        var rows = new List<LevelReport.Row> { new(ModeGame.Easy, 1, 24, 2, 100), new(ModeGame.Easy, 2, 26, 2, 97) };

        var text = LevelReport.ToMarkdown(rows);

        Assert.Contains("| 1 | 24 | 2 | 100 |", text);
        Assert.Contains("2 levels, 24 to 26 tiles; cleared in 98.5 of 100 deals on average.", text);
    }
}
