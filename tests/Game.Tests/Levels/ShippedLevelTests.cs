using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Tools.LevelDesign;
using Xunit;

namespace TileTiers.Game.Tests.Levels;

/// <summary>The level files that ship with the game, read from the resources next to the tests.</summary>
[Collection(GameStateCollection.Name)]
public class ShippedLevelTests
{
    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static TheoryData<ModeGame> Layouts => new() { ModeGame.Easy, ModeGame.Medium, ModeGame.Hard, ModeGame.Master };

    static List<LevelPlan> Shipped(ModeGame layout)
    {
        var store = new DiskResourceStore(Root);
        Assert.Equal(LevelFiles.DesignedCount(layout), store.ListTexts(GameStatic.LevelFolder(layout)).Count);
        return Enumerable.Range(1, LevelFiles.DesignedCount(layout)).Select(n =>
        {
            var path = GameStatic.LevelFolder(layout) + n;
            var level = GameStatic.ParseLevel(layout, store.ReadText(path) ?? "", path);
            Assert.True(level != null, $"{path} does not load");
            var problems = LevelRules.Check(LevelGeometry.For(layout), level!.toList().ToArray());
            Assert.True(problems.Count == 0, $"{path}: {string.Join("; ", problems)}");
            return LevelPlan.FromIndexLists(LevelGeometry.For(layout), level.toList().ToArray());
        }).ToList();
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_file_of_the_catalogue_is_there_and_keeps_the_rules_and_the_stacking(ModeGame layout) => Shipped(layout);

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_designs_are_symmetric_varied_and_grow_over_the_files(ModeGame layout)
    {
        var plans = Shipped(layout);
        var geometry = LevelGeometry.For(layout);
        Assert.All(plans, p => Assert.True(LevelRules.IsMirrorSymmetric(p), p.Sketch()));
        Assert.All(plans, p => Assert.True(p.Total > geometry.Layers + 2));
        Assert.All(plans, p => Assert.True(p.Total <= geometry.Board.TileCapacity, $"{p.Total} tiles: more than the board holds"));
        for (var i = 1; i < plans.Count; i++)
            Assert.False(plans[i].Sketch() == plans[i - 1].Sketch(), $"levels {i} and {i + 1} are alike");
        var quarter = plans.Count / 4;
        Assert.True(plans.Take(quarter).Average(p => p.Total) * 2 < plans.TakeLast(quarter).Average(p => p.Total));
        Assert.All(plans.Zip(plans.Skip(1)), pair => Assert.True(pair.Second.Total >= 0.85 * pair.First.Total));
    }

    [Fact]
    public void The_generator_makes_the_shipped_files_again()
    {
        var plans = new LevelGenerator().Generate(ModeGame.Master, LevelFiles.DesignedCount(ModeGame.Master));
        var store = new DiskResourceStore(Root);
        for (var i = 0; i < plans.Count; i++)
            Assert.Equal(store.ReadText(GameStatic.LevelFolder(ModeGame.Master) + (i + 1)), LevelFiles.ToJson(plans[i]));
    }
}
