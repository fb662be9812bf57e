/*
 * Plays whole levels by tapping tiles and pressing buttons, and checks the scene, layout, save and
 * panels along the way. OpenLevel starts a level, whose opening shuffle refuses taps for 1.1
 * seconds; PlayOnePair and PlayToWin then clear tiles. Many waits are chosen to fall just before
 * or just after a known moment, so their sums matter more than the single values. The shuffle
 * tests first bring the board down to a chosen tile count, because that count decides whether a
 * shuffle gathers the tiles on the bottom layer.
 */
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Scenes;

/// <summary>Levels played through their real scenes with clicks at the tiles, from the first touch to the win.</summary>
public sealed class LevelPlayTests : SceneTest
{
    [Theory]
    [InlineData(Track.Easy, 1, "Easy", "GameEasy", "Easy - Level 1", "Level 2")]
    [InlineData(Track.Hard, 4, "Master", "GameMaster", "Hard - Level 4", "Level 5")]
    public void A_level_is_played_to_the_win_by_clicking_free_pairs(Track track, int level, string layout, string scene, string caption, string next)
    {
        var driver = OpenLevel(track, level);
        Assert.Equal(scene, world.ActiveSceneName);
        Assert.Same(LayoutNamed(layout), Driver.Kind.Layout);
        Assert.Equal(caption, driver.CaptionText!.Text);
        Assert.Equal(next, driver.NextLevelText!.Text);
        // The board's own count and the tiles found in the scene must agree, or a tile would be
        // missing from one of them.
        Assert.Equal(Board.TileCount, Tiles.Count());

        PlayToWin();

        // The win is saved at once; the panel follows a second later, while the last pair still flies.
        var saved = JsonRecords.Read<DataSpec>(files.ReadAllText(session.Saved.DataPath), out _);
        // Read back from the file and not from the session, so a level raised in memory but not
        // written would fail.
        Assert.Equal(level + 1, track == Track.Easy ? saved.levelEasy : saved.levelHard);
        Assert.False(driver.WinPanel.ActiveSelf);
        Assert.True(driver.WinEffect.ActiveSelf);
        Assert.False(driver.PauseButton.ActiveSelf);
        // Together with the next run this brackets the panel: still hidden 0.9 seconds after the
        // win, shown by 1.05.
        Run(0.9f);
        Assert.False(driver.WinPanel.ActiveSelf);
        Run(0.15f);
        Assert.True(driver.WinPanel.ActiveSelf);
        Assert.Contains("play Audio/Win", audio.Calls);
    }

    [Theory]
    [InlineData(Track.Easy, 1, "GameMedium", "Medium")]
    [InlineData(Track.Easy, 2, "GameEasy", "Easy")]
    [InlineData(Track.Hard, 1, "GameMaster", "Master")]
    public void The_win_panels_next_button_opens_the_tracks_next_layout(Track track, int level, string nextScene, string nextLayout)
    {
        OpenLevel(track, level);
        PlayToWin();
        // Outlasts the panel's one-second delay, so that its button is there to press.
        Run(1.1f);
        TapButton("Next level");
        Assert.Equal(nextScene, world.ActiveSceneName);
        Assert.Same(LayoutNamed(nextLayout), Driver.Kind.Layout);
        Assert.Equal(level + 1, Driver.Kind.TrackLevel(session.Progress));
    }

    [Theory]
    [InlineData(Track.Easy, 129 * 2 - 1)]
    [InlineData(Track.Easy, 170)]
    [InlineData(Track.Hard, 57 * 2 + 1)]
    [InlineData(Track.Hard, 50)]
    public void Every_tile_rests_where_the_board_layout_puts_its_cell(Track track, int level)
    {
        var driver = OpenLevel(track, level);
        var layout = Board.Layout;
        // Keeps the loops below from passing on an empty or nearly empty board.
        Assert.True(Tiles.Count() > 100);
        // The whole board stands shifted so that its stack is centred; every layer by the same amount.
        var shift = BoardFrame.AnchorShift(layout, Tiles.Select(t => t.Cell));
        for (var m = 0; m < layout.Layers; m++)
        {
            var anchor = driver.LayerAnchors[m].Transform.Position;
            Assert.True(System.Numerics.Vector2.Distance(layout.LayerOrigin(m) + shift, new(anchor.X, anchor.Y)) < 1e-4f, $"layer {m} stands at {anchor}");
        }
        foreach (var tile in Tiles)
        {
            var v = tile.Cell;
            var expected = layout.CellPosition(v.Layer, v.Row, v.Column) + shift;
            // The resting place is compared, not the current position, because the opening shuffle
            // may still be moving the tiles.
            Assert.True(System.Numerics.Vector2.Distance(expected, tile.RestingPlace) < 1e-4f, $"{v} rests at {tile.RestingPlace}, not {expected}");
            // The draw order depends on the layer alone, so all tiles of one layer share the same
            // four values.
            var order = TileDrawOrder.OfLayer(v.Layer);
            Assert.Equal(order.Face, tile.FaceRenderer.SortingOrder);
            Assert.Equal(order.Picture, tile.PictureRenderer.SortingOrder);
            Assert.Equal(order.Shadow, tile.ShadowRenderer.SortingOrder);
            Assert.All(tile.SideRenderers, side => Assert.Equal(order.Side, side.SortingOrder));
        }
    }

    [Fact]
    public void The_opening_shuffle_ignores_clicks_for_its_one_point_one_seconds()
    {
        OpenLevel(Track.Easy, 1);
        Run(0.5f);
        var free = Tiles.First(t => t.IsFree);
        // Cleared so that the check below hears nothing but this tap.
        audio.Calls.Clear();
        Tap(free);
        Assert.True(Board.Selection.IsEmpty);
        Assert.DoesNotContain("play Audio/Tap", audio.Calls);
        // 0.5 + 0.62 = 1.12 seconds, just past the end of the shuffle.
        Run(0.62f);
        Assert.True(session.TakesTaps);
        Tap(free);
        // With nothing selected the left side is null, and the comparison with true makes that a
        // failed assertion instead of an exception.
        Assert.True(Board.Selection.First?.Cell.SameAs(free.Cell) == true);
        Assert.True(free.SelectGlow.ActiveSelf);
    }

    [Fact]
    public void Quitting_from_pause_clears_the_board_and_puts_time_back_to_normal()
    {
        var driver = OpenLevel(Track.Easy, 3);
        // Kept from before the scene change, so that the same board can be checked for being
        // emptied afterwards.
        var board = driver.Board;
        Run(0.3f);
        TapButton("Pause");
        Assert.Equal(0f, world.Clock.TimeScale);
        Assert.False(driver.BoardObject.ActiveSelf);
        Assert.True(driver.PausePanel.ActiveSelf);
        TapButton("Home");
        // The pause set the time scale to 0; carried over, it would leave the home screen frozen.
        Assert.Equal(1f, world.Clock.TimeScale);
        Assert.Equal(Screens.Home, world.ActiveSceneName);
        Assert.Empty(board.Tiles);
        Assert.Equal(0, board.LayerCount);
        Assert.Equal(3, session.Progress.levelEasy);
    }

    [Fact]
    public void A_pause_freezes_the_opening_shuffle_and_continue_resumes_it()
    {
        var driver = OpenLevel(Track.Easy, 1);
        Run(0.2f);
        TapButton("Pause");
        Run(5f);
        Assert.False(session.TakesTaps);
        TapButton("Continue");
        Assert.True(driver.BoardObject.ActiveSelf);
        // 0.2 + 0.8 = 1.0 second of unpaused shuffle, still short of 1.1; the next 0.2 seconds
        // pass it. The five paused seconds do not count.
        Run(0.8f);
        Assert.False(session.TakesTaps);
        Run(0.2f);
        Assert.True(session.TakesTaps);
    }

    [Fact]
    public void Gathering_puts_the_last_tiles_free_on_the_bottom_layer_and_hides_the_bar()
    {
        var driver = OpenLevel(Track.Easy, 1);
        while (Board.TileCount > 10) PlayOnePair();
        Run(1.2f);
        TapButton("Shuffle");
        Run(1.2f);
        // Ten tiles are one pair too many for this layout; the same shuffle at eight gathers them.
        Assert.False(driver.IsGathered);
        PlayOnePair();
        Run(1.2f);
        TapButton("Shuffle");
        Run(1.2f);

        Assert.True(driver.IsGathered);
        Assert.False(driver.BottomBar.ActiveSelf);
        Assert.Equal(8, Board.TileCount);
        Assert.All(Tiles, t => Assert.True(t.Cell.Layer == 0 && t.IsFree && t.IsTappable));
        // The slots stand two apart, five to a line: the eight tiles fill the first line and three
        // places of the second.
        Assert.Equal(new[] { "0_0_0", "0_0_2", "0_0_4", "0_0_6", "0_0_8", "0_2_0", "0_2_2", "0_2_4" },
            Tiles.Select(t => t.Cell.ObjectName()));
        Boards.AssertConsistent(Board);
        PlayToWin();
    }

    [Theory]
    [InlineData(Track.Easy, 2)]
    [InlineData(Track.Hard, 1)]
    [InlineData(Track.Hard, 2)]
    public void The_eight_layer_layouts_gather_at_ten_tiles(Track track, int level)
    {
        var driver = OpenLevel(track, level);
        while (Board.TileCount > 12) PlayOnePair();
        Run(1.2f);
        driver.StartShuffle();
        Run(1.2f);
        // Twelve tiles are not gathered, while ten are, one pair earlier than on the Easy layout.
        Assert.False(driver.IsGathered);
        PlayOnePair();
        Run(1.2f);
        driver.StartShuffle();
        Run(1.2f);
        Assert.True(driver.IsGathered);
        Assert.All(Tiles, t => Assert.Equal(0, t.Cell.Layer));
        // The Master layout starts its gathered tiles in row 1, the other two in row 0.
        var firstRow = Board.Layout == BoardLayout.Master ? 1 : 0;
        Assert.Equal(firstRow, Tiles.Min(t => t.Cell.Row));
    }

    [Fact]
    public void The_medium_restacking_frees_a_board_with_a_single_free_tile()
    {
        var driver = OpenLevel(Track.Easy, 2);
        while (Board.TileCount > 14) PlayOnePair();
        Run(1.2f);
        var cells = Boards.SingleFreeTower;
        // The two arrays run in step: the place at an index belongs to the cell at the same index.
        Board.RelocateAllTiles(cells, cells.Select(c => Board.Layout.CellPosition(c.Layer, c.Row, c.Column)).ToArray());
        // A pair needs two free tiles, so no move is left here and the shuffle has to open the
        // board.
        Assert.Single(Tiles, t => t.IsFree);

        driver.StartShuffle();
        Run(1.2f);
        // With all tiles on one layer none lies on top of another.
        Assert.All(Tiles, t => Assert.Equal(6, t.Cell.Layer));
        Assert.True(Board.FindPair(out _, out _));
        Boards.AssertConsistent(Board);
        Boards.AssertFreeFlagsCurrent(Board);
        PlayToWin();
    }
}
