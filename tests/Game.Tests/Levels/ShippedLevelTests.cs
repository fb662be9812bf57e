/*
 * Loads the shipped level files of each layout, checks them against the level rules and compares
 * the designs with one another. Shipped does the loading for the tests that take a layout name,
 * and fails by itself on a bad file, so those tests start from plans that have passed the rules.
 * The generator test bypasses it and compares raw text.
 */
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Tools.LevelDesign;
using Xunit;

namespace TileTiers.Game.Tests.Levels;

/// <summary>The level files that ship with the game, read from the resources next to the tests.</summary>
public class ShippedLevelTests
{
    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The layouts by name (theory data names layouts).</summary>
    public static TheoryData<string> Layouts => new() { "Easy", "Medium", "Hard", "Master" };

    static List<LevelPlan> Shipped(BoardLayout layout)
    {
        var store = new DiskResourceStore(Root);
        // The count together with the numbered reads below proves that the files run from 1 to
        // FileCount with no gap and no extra.
        Assert.Equal(layout.FileCount, store.ListTexts(layout.LevelFolder).Count);
        return Enumerable.Range(1, layout.FileCount).Select(n =>
        {
            var path = layout.LevelFolder + n;
            // A file that cannot be found is parsed as empty text, so that the check below can
            // report its path.
            var level = LevelText.Parse(layout, store.ReadText(path) ?? "", path);
            Assert.True(level != null, $"{path} does not load");
            var problems = LevelRules.Check(LevelGeometry.For(layout), level!.Layers().ToArray());
            Assert.True(problems.Count == 0, $"{path}: {string.Join("; ", problems)}");
            return LevelPlan.FromIndexLists(LevelGeometry.For(layout), level.Layers().ToArray());
        }).ToList();
    }

    /// <summary>
    /// Needs no assertions of its own, because Shipped makes them for each file.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_file_of_the_catalogue_is_there_and_keeps_the_rules_and_the_stacking(string layout) =>
        Shipped(Boards.LayoutNamed(layout));

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_designs_are_symmetric_varied_and_grow_over_the_files(string layoutName)
    {
        var layout = Boards.LayoutNamed(layoutName);
        var plans = Shipped(layout);
        var geometry = LevelGeometry.For(layout);
        Assert.All(plans, p => Assert.True(LevelRules.IsMirrorSymmetric(p), p.Sketch()));
        Assert.All(plans, p => Assert.True(p.Total > geometry.Layers + 2));
        Assert.All(plans, p => Assert.True(p.Total <= geometry.Board.TileCapacity, $"{p.Total} tiles: more than the board holds"));
        // Only neighbours are compared, so a design may come again later in the track.
        for (var i = 1; i < plans.Count; i++)
            Assert.False(plans[i].Sketch() == plans[i - 1].Sketch(), $"levels {i} and {i + 1} are alike");
        // Whole-number division: 10 plans compare the first 2 with the last 2, whose average must
        // be more than double.
        var quarter = plans.Count / 4;
        Assert.True(plans.Take(quarter).Average(p => p.Total) * 2 < plans.TakeLast(quarter).Average(p => p.Total));
        // A level may be smaller than the one before it by at most 15 percent: after 40 tiles, at
        // least 34.
        Assert.All(plans.Zip(plans.Skip(1)), pair => Assert.True(pair.Second.Total >= 0.85 * pair.First.Total));
    }

    [Fact]
    public void The_generator_makes_the_shipped_files_again()
    {
        // Relies on the generator giving the same plans on every run; a change to its output or to
        // the JSON layout also requires new Master files.
        var plans = new LevelGenerator().Generate(BoardLayout.Master, BoardLayout.Master.FileCount);
        var store = new DiskResourceStore(Root);
        for (var i = 0; i < plans.Count; i++)
            Assert.Equal(store.ReadText(BoardLayout.Master.LevelFolder + (i + 1)), LevelFiles.ToJson(plans[i]));
    }
}
