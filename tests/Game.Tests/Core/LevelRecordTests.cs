/*
 * Tests the level records: their layers, their JSON form, turning the stack over, and loading from
 * text or from a catalogue resource. A level passes from the track counter through the layout to a
 * resource, is parsed and checked, and is turned over if the catalogue asks for it. Text that
 * cannot be used gives null, not an exception, and the log tells whether that counted as an error.
 */
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Core;

public sealed class LevelRecordTests : GameStateTest
{
    /// <summary>The level of the layout's track level as the progress stands, as a level scene loads it.</summary>
    LevelRecord? LoadLevel(BoardLayout layout) =>
        layout.LoadLevel(world.Services.Resources, LevelKind.Of(layout).TrackLevel(session.Progress));

    /// <summary>
    /// Builds a record whose layer m holds the given number of values, counting up from 100 * m.
    /// The different starting values let a layer be recognised after it has moved.
    /// </summary>
    static LevelRecord WithLengths(BoardLayout layout, params int[] lengths)
    {
        var level = layout.NewRecord();
        for (var m = 0; m < lengths.Length; m++) level.SetLayer(m, Enumerable.Range(100 * m, lengths[m]).ToArray());
        return level;
    }

    /// <summary>
    /// Easy, Hard and Master simply reverse the layer order. Medium reverses in pairs and keeps the
    /// order within a pair, so 1,2,...,7,8 becomes 7,8,5,6,3,4,1,2: its even layers have 72 cells
    /// and its odd ones 56, and a plain reversal would put a 72-cell layer into a 56-cell place.
    /// </summary>
    [Theory]
    [InlineData("Easy", new[] { 10, 8, 6, 4, 2, 0 }, new[] { 0, 2, 4, 6, 8, 10 })]
    [InlineData("Medium", new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 7, 8, 5, 6, 3, 4, 1, 2 })]
    [InlineData("Hard", new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 8, 7, 6, 5, 4, 3, 2, 1 })]
    [InlineData("Master", new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 8, 7, 6, 5, 4, 3, 2, 1 })]
    public void Reversal_turns_the_stack_over(string layout, int[] before, int[] after)
    {
        var level = WithLengths(LayoutNamed(layout), before);
        var firstOfOldLayer0 = level.GetLayer(0);
        level.TurnOver();
        Assert.Equal(after, level.TilesPerLayer());
        // The counts alone would not show that the tiles moved along with them, so the contents of
        // the old bottom layer are looked for as well.
        Assert.Contains(firstOfOldLayer0, level.Layers());
    }

    /// <summary>
    /// The indexes lie just outside or beyond the valid range: Easy has layers 0 to 5 and Medium 0
    /// to 7. Such a call is ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData("Easy", 6)]
    [InlineData("Easy", 8)]
    [InlineData("Medium", 8)]
    [InlineData("Hard", -1)]
    public void Setting_a_layer_outside_the_record_changes_nothing(string layout, int matrix)
    {
        var level = LayoutNamed(layout).NewRecord();
        var before = JsonRecords.Write(level);
        level.SetLayer(matrix, new[] { 1 });
        Assert.Equal(before, JsonRecords.Write(level));
    }

    [Fact]
    public void A_new_record_holds_full_zero_filled_layers()
    {
        Assert.Equal(new[] { 72, 72, 72, 72, 72, 72 }, new EasySpec().TilesPerLayer());
        Assert.Equal(new[] { 72, 56, 72, 56, 72, 56, 72, 56 }, new MediumSpec().TilesPerLayer());
        Assert.All(new MasterSpec().Layers(), layer => Assert.All(layer, v => Assert.Equal(0, v)));
    }

    [Fact]
    public void The_file_form_is_the_members_in_order_without_whitespace()
    {
        // A new record starts with full layers of zeros, so they are emptied first; otherwise the
        // text would hold all those zeros.
        var level = WithLengths(BoardLayout.Easy, 0, 0, 0, 0, 0, 0);
        level.SetLayer(0, new[] { 0, 1, 9 });
        Assert.Equal("{\"matrix0\":[0,1,9],\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}",
            JsonRecords.Write(level));
    }

    [Fact]
    public void A_level_file_gives_its_counts_and_sum()
    {
        // The members stand out of order here on purpose: they are matched by name, not by
        // position.
        var level = LevelText.Parse(BoardLayout.Easy,
            "{ \"matrix5\": [], \"matrix0\": [0, 1, 9], \"matrix1\": [], \"matrix2\": [], \"matrix3\": [], \"matrix4\": [] }")!;
        Assert.Equal(new[] { 3, 0, 0, 0, 0, 0 }, level.TilesPerLayer());
        Assert.Equal(3, level.TileCount());
        Assert.Equal(new[] { 0, 1, 9 }, level.Layers()[0]);
    }

    /// <summary>
    /// Empty text is quietly no level. The rest log one line: cut-off JSON, an array as the root, a
    /// missing matrix5, and a layer that is null.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("{\"matrix0\":[1,2", 1)]
    [InlineData("[1,2,3]", 1)]
    [InlineData("{\"matrix0\":[0,1],\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[]}", 1)]
    [InlineData("{\"matrix0\":null,\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}", 1)]
    public void An_empty_or_damaged_level_is_an_empty_level(string text, int errorLines)
    {
        Assert.Null(LevelText.Parse(BoardLayout.Easy, text));
        Assert.Equal(errorLines, log.Errors.Count());
    }

    [Theory]
    [InlineData(288, true)]
    [InlineData(290, false)]
    public void A_medium_level_holds_no_more_tiles_than_its_re_stacking_packs(int tiles, bool loads)
    {
        // The even layers full (4 × 72), then the rest on layer 1.
        var level = BoardLayout.Medium.NewRecord();
        for (var m = 0; m < 8; m++)
            level.SetLayer(m, m % 2 == 0 ? Enumerable.Range(0, 72).ToArray() : m == 1 ? Enumerable.Range(0, tiles - 288).ToArray() : Array.Empty<int>());

        // The last argument names the source, so that the error line tells which level was
        // refused.
        var parsed = LevelText.Parse(BoardLayout.Medium, JsonRecords.Write<object>(level), "LevelDesign/Medium/9");

        Assert.Equal(loads, parsed != null);
        Assert.Equal(loads ? 0 : 1, log.Errors.Count());
        if (!loads) Assert.Contains("LevelDesign/Medium/9", log.Errors.Single());
    }

    [Fact]
    public void Loading_takes_the_catalogue_file_and_turns_it_over_when_asked()
    {
        session.Progress.levelEasy = 261; // Easy file 131, reversed
        resources.AddText("LevelDesign/Easy/131", "{\"matrix0\":[0,1],\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[5,6,7,8]}");
        var level = LoadLevel(BoardLayout.Easy)!;
        // The four tiles of matrix5 now lie on layer 0 and the two of matrix0 on layer 5.
        Assert.Equal(new[] { 4, 0, 0, 0, 0, 2 }, level.TilesPerLayer());
    }

    [Fact]
    public void A_missing_level_resource_is_an_empty_level()
    {
        // No resource was added, so the load logs one error and returns null.
        Assert.Null(LoadLevel(BoardLayout.Hard));
        Assert.Single(log.Errors);
    }
}
