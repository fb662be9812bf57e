/*
 * Drives the level editor with simulated taps, drags and saves, and checks the cells, captions,
 * messages and level files that result. Open puts pictures and earlier levels in place, loads the
 * editor's scene, steps one frame and returns the editor component. Input is acted on when the
 * world steps, so a Step follows each tap or drag move. Written then finds the JSON saved under
 * Root, which the tests compare as exact text. Many cases rest on one rule: an odd number of
 * marked tiles cannot be saved.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Tools.Editor;
using TileTiers.Tools.LevelDesign;
using Xunit;

namespace TileTiers.Game.Tests.Tools;

public class LevelEditorTests : GameStateTest
{
    const string Root = "/proj";

    /// <summary>The layout called "Easy", "Medium", "Hard" or "Master" (theory data names layouts).</summary>
    static BoardLayout Named(string name) => BoardLayout.All.Single(l => l.Name == name);

    /// <summary>
    /// Pictures and level files must be in place before the scene loads, since the editor picks its
    /// level number from the files it finds. With a level given it opens that one; without, it
    /// starts on the next free number, so existingFiles: 2 leads to level 3.
    /// </summary>
    LevelEditor Open(BoardLayout layout, int? level = null, int existingFiles = 0, string? notTheProject = null)
    {
        resources.AddImage("BackgroundUnit/0", 192, 266);
        for (var i = 0; i < 150; i++) resources.AddImage("SpriteClassic/00_Animal/" + i);
        for (var n = 1; n <= existingFiles; n++) files.WriteAllText($"{LevelFiles.Folder(Root, layout)}/{n}.json", Level(layout, n));
        var scene = LevelEditorScene.Register(world, layout, Root, level, notTheProject);
        world.LoadSceneNow(scene);
        world.Step(Frame);
        return world.FindWithTag(Tunables.TagController)!.GetComponent<LevelEditor>()!;
    }

    /// <summary>Level n of a layout: the cells 0 … 2n−1 of layer 0.</summary>
    static string Level(BoardLayout layout, int n)
    {
        var level = layout.NewRecord();
        // Two cells per level number keep the count even, and make levels easy to tell apart:
        // level 2 holds cells 0, 1, 2 and 3. The other layers are set to empty arrays, so the
        // record has a value for each layer.
        for (var m = 0; m < level.LayerCount; m++) level.SetLayer(m, m == 0 ? Enumerable.Range(0, 2 * n).ToArray() : Array.Empty<int>());
        return JsonRecords.Write<object>(level);
    }

    /// <summary>
    /// The tap goes to the cell's place in the world, as a mouse would, not to the cell object. For
    /// a layer other than 0, callers switch with EditLayer first.
    /// </summary>
    void Tap(LevelEditor editor, int m, int r, int c)
    {
        world.Input.TapWorld(editor.CellPosition(m, r, c));
        world.Step(Frame);
    }

    /// <summary>
    /// The newest write to the path wins, so a save over an existing level is what is returned.
    /// Without a write, LastOrDefault gives a default tuple whose text is null, and the refusal
    /// tests assert on that null.
    /// </summary>
    string? Written(BoardLayout layout, int n) =>
        files.Writes.LastOrDefault(w => w.path == $"{LevelFiles.Folder(Root, layout)}/{n}.json").text;

    /// <summary>
    /// Cells are saved as row × columns + column. The second tap, row 1 and column 2, is therefore
    /// 1 × 9 + 2 = 11 on layer 0 of Easy, but 1 × 8 + 2 = 10 on layer 1 of Medium, which is a
    /// column narrower.
    /// </summary>
    [Theory]
    [InlineData("Easy", 0, "{\"matrix0\":[0,11],\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}")]
    [InlineData("Medium", 1, "{\"matrix0\":[],\"matrix1\":[0,10],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[],\"matrix6\":[],\"matrix7\":[]}")]
    public void Marked_cells_are_saved_as_the_next_level_of_the_layout(string layoutName, int layer, string expected)
    {
        var layout = Named(layoutName);
        var editor = Open(layout, existingFiles: 2);
        editor.EditLayer(layer);
        Tap(editor, layer, 0, 0);
        Tap(editor, layer, 1, 2);

        Assert.True(editor.Save());

        Assert.Equal(expected, Written(layout, 3));
        Assert.Contains("Saved level 3", log.Plain);
        Assert.Equal("Level 3", editor.TextLevel.Text);
    }

    [Fact]
    public void An_odd_count_is_refused_and_an_untouched_board_saves_empty_layers()
    {
        var editor = Open(BoardLayout.Easy);
        Tap(editor, 0, 0, 0);
        Tap(editor, 0, 0, 1);
        Tap(editor, 0, 0, 2);
        Assert.False(editor.Save());
        Assert.Contains("Errorrrrrrrrr % 2", log.Plain);
        Assert.Null(Written(BoardLayout.Easy, 1));

        // A second tap on the same three cells unmarks them. Zero counts as even, so the save goes
        // through, and the record still names its six layers with empty arrays.
        foreach (var c in new[] { 0, 1, 2 }) Tap(editor, 0, 0, c);
        Assert.Equal("0 tiles: an even count, ready to save", editor.TextUnits.Text);
        Assert.True(editor.Save());
        Assert.Equal("{\"matrix0\":[],\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}", Written(BoardLayout.Easy, 1));
    }

    [Fact]
    public void A_medium_level_of_more_tiles_than_the_re_stacking_packs_is_not_written()
    {
        var editor = Open(BoardLayout.Medium);
        // 290 is even, so the refusal can only come from the limit of 288 and not from the
        // odd-count rule. Toggling the cells directly spares 290 taps and reaches cells of several
        // layers without switching between them.
        foreach (var cell in Enumerable.Range(0, 8).SelectMany(editor.CellsOf).Take(290)) cell.Toggle();
        Assert.Equal("290 tiles: more than the 288 this board holds", editor.TextUnits.Text);

        Assert.False(editor.Save());

        Assert.Null(Written(BoardLayout.Medium, 1));
        Assert.Contains(log.Errors, e => e.Contains("290") && e.Contains("288"));
    }

    [Fact]
    public void Dragging_with_the_button_held_toggles_each_cell_once_per_entry()
    {
        var editor = Open(BoardLayout.Easy);
        Vector2 At(int c) => editor.CellPosition(0, 4, c);

        world.Input.PressWorld(At(0));
        world.Step(Frame);
        // The press marks cell 0, then the drag marks 1, marks 2 and enters 1 again, which unmarks
        // it. That leaves 1, 0, 1 in the first three columns, and the release over cell 1 must not
        // toggle it a third time.
        foreach (var c in new[] { 1, 2, 1 })
        {
            world.Input.MoveWorld(At(c));
            world.Step(Frame);
        }
        world.Input.ReleaseWorld(At(1));
        world.Step(Frame);

        Assert.Equal(new[] { 1, 0, 1 }, editor.CellsOf(0).Where(x => x.Row == 4 && x.Column < 3).OrderBy(x => x.Column).Select(x => x.Value));
        Assert.Equal("2 tiles: an even count, ready to save", editor.TextUnits.Text);
        Assert.False(session.TakesTaps);
    }

    [Theory]
    [InlineData("Hard", 68)]
    [InlineData("Master", 68)]
    [InlineData("Medium", 72)]
    public void Only_cells_that_can_hold_a_tile_are_made(string layoutName, int cellsOfLayer0)
    {
        var layout = Named(layoutName);
        var editor = Open(layout);
        Assert.Equal(cellsOfLayer0, editor.CellsOf(0).Count);
        // Each of Hard and Master is checked at one position where no tile can lie. For Medium the
        // condition is false for every cell, so there only the count above is tested.
        Assert.DoesNotContain(editor.CellsOf(0), c => layout == BoardLayout.Hard ? c.Row == 7 && c.Column == 1 : layout == BoardLayout.Master && c.Row == 0 && c.Column == 8);
    }

    /// <summary>
    /// Medium is the one layout here whose layers differ in size: four of 72 cells and four of 56
    /// make 512. Easy has 432 cells, Hard and Master 544 each.
    /// </summary>
    [Theory]
    [InlineData("Easy", 6 * 72)]
    [InlineData("Medium", 4 * 72 + 4 * 56)]
    [InlineData("Hard", 8 * 68)]
    [InlineData("Master", 8 * 68)]
    public void The_editor_the_level_tools_and_play_put_every_cell_in_the_same_place(string layoutName, int allCells)
    {
        var layout = Named(layoutName);
        var editor = Open(layout);
        var geometry = LevelGeometry.For(layout);
        var cells = 0;
        for (var m = 0; m < layout.Layers; m++)
            foreach (var cell in editor.CellsOf(m))
            {
                var drawn = cell.Transform.Position;
                // The editor and play may put the board at different places in the world, so both
                // positions are taken relative to their own board centre. The geometry's Centre is
                // compared as it is, being relative already.
                var inEditor = new Vector2(drawn.X, drawn.Y) - editor.BoardCentre;
                var inPlay = layout.CellPosition(m, cell.Row, cell.Column) - layout.BoardCentre;
                var where = $"{m}_{cell.Row}_{cell.Column}";
                // The small tolerance allows for float rounding in the subtractions.
                Assert.True(Vector2.Distance(inPlay, inEditor) < 1e-4f, $"{where}: editor {inEditor}, play {inPlay}");
                Assert.True(Vector2.Distance(inPlay, geometry.Centre(m, cell.Row, cell.Column)) < 1e-4f, $"{where}: tools {geometry.Centre(m, cell.Row, cell.Column)}, play {inPlay}");
                cells++;
            }
        // The loop compares only cells the editor made, so a cell left out would go unnoticed
        // without this total.
        Assert.Equal(allCells, cells);
    }

    [Fact]
    public void An_opened_level_is_shown_counted_and_saved_over_itself()
    {
        var editor = Open(BoardLayout.Easy, level: 2, existingFiles: 3);
        Assert.Equal("4 tiles: an even count, ready to save", editor.TextUnits.Text);
        Assert.Equal("Level 2", editor.TextLevel.Text);

        // Level 2 was opened with cells 0 to 3 marked, so these taps unmark 0 and 1 and leave 2
        // and 3. The save must go to level 2, although levels 1 to 3 exist and a new one would be
        // level 4.
        Tap(editor, 0, 0, 0);
        Tap(editor, 0, 0, 1);
        Assert.True(editor.Save());
        Assert.Equal("{\"matrix0\":[2,3],\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}", Written(BoardLayout.Easy, 2));
    }

    [Fact]
    public void The_preview_deals_the_level_and_dims_the_tiles_that_are_not_free()
    {
        var editor = Open(BoardLayout.Easy);
        foreach (var c in new[] { 0, 1, 2, 3 }) Tap(editor, 0, 2, c);
        // Taps act on the layer being edited, so layer 1 must be chosen before its two tiles are
        // placed over the ends of the row.
        editor.EditLayer(1);
        Tap(editor, 1, 2, 0);
        Tap(editor, 1, 2, 3);
        var preview = editor.GetComponent<LevelPreview>()!;

        preview.Deal();

        // The two tiles of layer 1 are free; below them, the row of four is covered at both ends and hemmed in between.
        Assert.Equal(2, preview.FreeTiles);
        Assert.Equal("6 tiles, 2 free", preview.TextPreview.Text);
        var covered = editor.CellsOf(0).Single(c => c.Row == 2 && c.Column == 0);
        // A tile that is not free is dimmed by multiplying its layer's colour with BlockedLook, so
        // the expected colour is derived the same way.
        Assert.Equal(covered.LayerColours[0] * Tunables.BlockedLook, covered.Marker.Color);
        Assert.NotNull(covered.Picture.Sprite);

        // Closing has to undo both effects of the deal: the marker gets its full colour back and
        // the picture object is switched off.
        preview.Close();
        Assert.Equal(covered.LayerColours[0], covered.Marker.Color);
        Assert.False(covered.Picture.GameObject.ActiveSelf);
    }

    [Fact]
    public void Outside_the_project_the_first_save_says_so_and_the_second_creates_the_level_folder()
    {
        var editor = Open(BoardLayout.Easy, notTheProject: "\"/proj\" is not the TileTiers project (it has no TileTiers.sln).");
        Assert.Contains(world.Objects, o => o.Name == "Not the project" && o.GetComponent<UIText>()!.Text.Contains("Save asks before"));
        // Two marked cells make the count even, so the first refusal below comes from the project
        // check alone.
        Tap(editor, 0, 0, 0);
        Tap(editor, 0, 0, 1);

        Assert.False(editor.Save());
        Assert.Equal("Not the project: Save again creates a level folder there", editor.LastSaveMessage);
        Assert.Null(Written(BoardLayout.Easy, 1));
        Assert.Contains(log.Errors, e => e.Contains("is not the TileTiers project") && e.Contains("Press Save again"));

        // The first refusal is remembered by the editor: the same call with the same cells now
        // writes the level, and the message still says that it lies outside the project.
        Assert.True(editor.Save());
        Assert.Equal("{\"matrix0\":[0,1],\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}", Written(BoardLayout.Easy, 1));
        Assert.Equal("Saved level 1 outside the project", editor.LastSaveMessage);
    }

    /// <summary>
    /// A file that exists but cannot be read keeps its number, so the editor moves on to level 8
    /// and will not save over it. With no file 7 at all, levels 1 to 6 exist and 7 itself is the
    /// next number.
    /// </summary>
    [Theory]
    [InlineData("{\"matrix0\":[1,", "Level 7 of Master cannot be read (\"/proj/Assets/Resources/LevelDesign/Master/7.json\" is not a level record")]
    [InlineData("", "Level 7 of Master cannot be read (\"/proj/Assets/Resources/LevelDesign/Master/7.json\" is empty); nothing is opened, and level 8 starts empty.")]
    [InlineData(null, "No level 7 to open in \"/proj/Assets/Resources/LevelDesign/Master\"; nothing is opened, and level 7 starts empty.")]
    public void A_level_that_cannot_be_opened_is_said_once_and_the_next_level_starts_empty(string? text, string said)
    {
        // Written before Open, whose own loop fills only levels 1 to 6 and so leaves this file as
        // it is.
        if (text != null) files.WriteAllText($"{LevelFiles.Folder(Root, BoardLayout.Master)}/7.json", text);

        var editor = Open(BoardLayout.Master, level: 7, existingFiles: 6);

        // Once, in the editor's words: not also the game's "played as an empty level".
        var line = Assert.Single(log.Errors, e => e.Contains("level", StringComparison.OrdinalIgnoreCase));
        Assert.StartsWith(said, line);
        // The end is checked apart from the start because the expected text of the cut-off record
        // stops before its line does.
        Assert.EndsWith("; nothing is opened, and level " + editor.LevelNumber + " starts empty.", line);
        Assert.Equal(text == null ? 7 : 8, editor.LevelNumber);
        Assert.Equal(0, editor.CountUnits);
    }

    /// <summary>
    /// One tile is its own case because the caption changes to the singular. The caption gives the
    /// warning before Save is pressed, and Save must then refuse for the same reason.
    /// </summary>
    [Theory]
    [InlineData(3, "3 tiles: an odd count, one more or one fewer to save")]
    [InlineData(1, "1 tile: an odd count, one more or one fewer to save")]
    public void The_count_caption_says_what_the_count_means_for_saving(int marked, string caption)
    {
        var editor = Open(BoardLayout.Easy);
        for (var c = 0; c < marked; c++) Tap(editor, 0, 0, c);

        Assert.Equal(caption, editor.TextUnits.Text);
        Assert.False(editor.Save());
        Assert.Equal("An odd number of tiles cannot be saved", editor.LastSaveMessage);
    }

    [Theory]
    [InlineData("Easy")]
    [InlineData("Medium")]
    [InlineData("Hard")]
    [InlineData("Master")]
    public void Every_cell_shows_clear_of_the_window_edges_and_of_the_bars(string layoutName)
    {
        var layout = Named(layoutName);
        var editor = Open(layout);
        var camera = world.MainCamera!;
        // Half the width and height, in world units, of the area around a cell's centre that must
        // stay visible.
        var half = new Vector2(0.46f, 0.635f);
        // On the 540 × 960 window a canvas unit is half a pixel: the bars take 95 pixels at the top and 220 at the bottom.
        for (var m = 0; m < editor.Geometry.Layers; m++)
            foreach (var cell in editor.CellsOf(m))
            {
                var p = cell.Transform.Position;
                // World Y grows upwards and screen Y downwards, so the top left corner is found by
                // adding half the height, and the bottom right by subtracting it.
                var topLeft = camera.WorldToScreen(new Vector3(p.X - half.X, p.Y + half.Y, 0));
                var bottomRight = camera.WorldToScreen(new Vector3(p.X + half.X, p.Y - half.Y, 0));
                var where = $"{cell.GameObject.Name} at {topLeft}–{bottomRight}";
                // A margin of 12 pixels is kept on all sides, so a cell must lie between 12 and
                // 528 across and, inside the bars, between 107 and 728 down.
                Assert.True(topLeft.X >= 12 && bottomRight.X <= 540 - 12, where);
                Assert.True(topLeft.Y >= 95 + 12 && bottomRight.Y <= 960 - 220 - 12, where);
            }
    }
}
