/*
 * Plays easy and hard levels, endless and zumbla with key presses and checks which tile carries
 * the ring. The helpers the tests share look at two sides of the same state: the focused tile, and
 * whether the ring is drawn over it. The ring starts hidden, so a test first presses a key to
 * bring it up, and on a level it waits until taps are taken before that. Randomly chosen keys come
 * from seeded generators, which repeat the same sequence on each run.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend.Keyboard;
using TileTiers.Game.Levels;
using TileTiers.Game.ScoreModes;
using TileTiers.Game.Zumbla;
using Xunit;

namespace TileTiers.Game.Tests.Keyboard;

/// <summary>The ring over the free tiles: shown by the first arrow, moved by the arrows, selecting with Enter or Space as a click does.</summary>
public sealed class TileFocusTests : KeyboardTest
{
    [Fact]
    public void Easy_level_1_is_won_with_the_arrows_and_enter_alone()
    {
        // Each round asks the board for a free pair, walks the ring to both tiles and presses
        // Enter on each; the count must then have dropped by exactly two.
        var driver = OpenLevel(Track.Easy, 1);
        WaitForTaps();
        Press(Key.Right);
        for (var moves = 0; Board.TileCount > 0; moves++)
        {
            // Turns an endless loop into a failure: at two tiles a move, 200 moves would clear 400
            // tiles.
            Assert.True(moves < 200, "the level did not end");
            WaitForTaps();
            var pair = Board.FreePair();
            var before = Board.TileCount;
            foreach (var cell in pair)
            {
                RingTo((LevelTile)Board.TileAt(cell)!);
                Press(Key.Enter);
            }
            Assert.Equal(before - 2, Board.TileCount);
            if (Board.TileCount > 0) Boards.AssertConsistent(Board);
        }
        Run(1.5f);
        Assert.True(driver.WinPanel.ActiveSelf);
        // Level 1 was the one opened, so the win must have moved the saved easy level on to 2.
        Assert.Equal(2, session.Progress.levelEasy);
        Assert.Contains(audio.Calls, c => c.Contains("Tap"));
    }

    [Theory]
    [InlineData(Track.Easy, 1)]
    [InlineData(Track.Easy, 2)]
    [InlineData(Track.Hard, 1)]
    [InlineData(Track.Hard, 2)]
    [InlineData(Track.Hard, 40)]
    public void Every_free_tile_is_reached_by_the_arrows_and_the_ring_never_lands_on_a_blocked_one(Track track, int level)
    {
        OpenLevel(track, level);
        WaitForTaps();
        Press(Key.Down);
        Assert.True(Ringed is { IsTappable: true });
        Assert.True(RingShown);
        // Checks reachability on the untouched opening board, before the wander below starts to
        // take pairs.
        foreach (var (tile, _) in FreeTiles()) Assert.True(WayTo(tile) != null, $"{tile.Cell} cannot be reached");

        // A long wander, taking a pair now and then: the ring is on a free tile after every key.
        var random = new Random(7);
        for (var i = 0; i < 300; i++)
        {
            // True at i = 39, 79 and so on up to 279, so seven pairs leave during the 300 keys and
            // the ring has to cope with tiles vanishing and others coming free.
            if (i % 40 == 39)
            {
                PlayOnePair();
                WaitForTaps();
            }
            Press(new[] { Key.Left, Key.Right, Key.Up, Key.Down }[random.Next(4)]);
            Assert.True(Ringed is { IsTappable: true, IsFree: true }, $"after key {i} the ring is on {Ringed?.Cell.ToString() ?? "nothing"}");
        }
    }

    [Fact]
    public void The_ring_appears_on_the_free_tile_nearest_the_middle_or_on_the_tile_selected_and_a_click_hides_it()
    {
        OpenLevel(Track.Easy, 1);
        WaitForTaps();
        Assert.False(RingShown);
        Press(Key.Space);  // Space (like Enter) first shows the ring, selecting nothing
        var free = FreeTiles();
        var tiles = Tiles.Select(t => new Vector2(t.Transform.Position.X, t.Transform.Position.Y)).ToList();
        // The middle is that of the box around all tiles, blocked ones included, not their
        // average: x positions 0, 1 and 5 give 2.5, not 2.
        var middle = (new Vector2(tiles.Min(p => p.X), tiles.Min(p => p.Y)) + new Vector2(tiles.Max(p => p.X), tiles.Max(p => p.Y))) / 2f;
        Assert.Same(free.OrderBy(f => Vector2.Distance(f.at, middle)).First().tile, Ringed);
        Assert.True(Board.Selection.IsEmpty);

        var clicked = free.OrderBy(f => f.at.X).First().tile;
        Tap(clicked);
        Assert.False(RingShown);
        Assert.Same(clicked, Board.Selection.First);
        // This arrow only brings the ring back, on the selected tile; it does not also move it up
        // from there.
        Press(Key.Up);
        Assert.Same(clicked, Ringed);
        Assert.True(RingShown);
    }

    [Fact]
    public void Enter_on_a_tile_is_a_click_the_pair_leaves_and_the_ring_goes_to_the_nearest_free_tile()
    {
        OpenLevel(Track.Easy, 1);
        WaitForTaps();
        Press(Key.Enter);
        // Holds the tiles themselves rather than their cells, because the cells no longer lead to
        // them once the pair has left.
        var pair = Board.FreePair().Select(c => (LevelTile)Board.TileAt(c)!).ToArray();
        RingTo(pair[0]);
        Press(Key.Enter);
        Assert.Same(pair[0], Board.Selection.First);
        Assert.True(pair[0].SelectGlow.ActiveSelf);
        Press(Key.Enter); // the same tile again: as a second click on it, nothing changes
        Assert.Same(pair[0], Board.Selection.First);

        RingTo(pair[1]);
        // Read before Enter removes the tile, since the ring's next place is measured from here.
        var where = TileFocus.CentreOf(pair[1].Collider);
        var before = Board.TileCount;
        Press(Key.Enter);
        Assert.Equal(before - 2, Board.TileCount);
        // Looked up after the removal, so tiles that the departed pair set free count as
        // candidates too.
        var nearest = FreeTiles().OrderBy(f => Vector2.Distance(f.at, where)).First().tile;
        Assert.Same(nearest, Ringed);
        Assert.True(RingShown);
    }

    [Fact]
    public void While_paused_the_keys_do_nothing_to_the_board_and_the_ring_comes_back_after()
    {
        var driver = OpenLevel(Track.Easy, 1);
        WaitForTaps();
        Press(Key.Right);
        // Remembered so that the end of the test can require the very same tile, not just any free
        // one.
        var ringed = Ringed;
        Press(Key.P);
        Assert.True(session.IsPaused);
        Assert.False(RingShown);
        var before = Board.TileCount;
        // Enter shows the panel's highlight, the arrows move it: none of them reaches the board.
        foreach (var key in new[] { Key.Enter, Key.Down, Key.Left, Key.Up })
        {
            Press(key);
            Assert.Equal(before, Board.TileCount);
            Assert.True(Board.Selection.IsEmpty);
            Assert.True(driver.PausePanel.ActiveSelf);
            Assert.False(RingShown);
        }
        // The highlight has to be back on Continue here, as the next Enter relies on it to end the
        // pause.
        Assert.Equal("Continue", Highlighted);

        // Enter on Continue goes on with the game and, taken by the button, selects no tile as well.
        Press(Key.Enter);
        Assert.False(session.IsPaused);
        Step();
        Assert.Same(ringed, Ringed);
        Assert.True(RingShown);
        Assert.True(Board.Selection.IsEmpty);
    }

    /// <summary>
    /// Compares the tile with its own earlier height, then requires the ring at exactly the tile's
    /// position, so a ring left behind where it first appeared would fail.
    /// </summary>
    [Fact]
    public void In_endless_the_ring_rises_with_its_tile_and_enter_selects_it()
    {
        var driver = OpenEndless();
        Run(1f);
        Press(Key.Up);
        var tile = TileFocus.Focused!.GetComponent<EndlessTile>()!;
        var ring = world.Objects.Single(o => o.Name == "Focus ring");
        var y = tile.Transform.Position.Y;
        Run(1f);
        Assert.Same(tile.Collider, TileFocus.Focused);
        Assert.True(tile.Transform.Position.Y > y);
        Assert.Equal(tile.Transform.Position, ring.Transform.Position);
        var camera = world.MainCamera!;
        // The orthographic size is half the height of the view: a camera at y = 0 with size 5
        // allows the ringed tile's centre from -5 to 5.
        Assert.All(InPlay<EndlessTile>().Where(t => t.Collider == TileFocus.Focused),
            t => Assert.InRange(t.Transform.Position.Y, camera.Transform.Position.Y - camera.OrthographicSize, camera.Transform.Position.Y + camera.OrthographicSize));

        Press(Key.Enter);
        Assert.True(tile.IsSelected);
        Assert.Same(tile, driver.Selection.First);
    }

    [Fact]
    public void In_zumbla_the_ring_keeps_to_the_tiles_the_track_leaves_free()
    {
        OpenZumbla();
        Run(2f);
        Press(Key.Right);
        var random = new Random(3);
        for (var i = 0; i < 120; i++)
        {
            Press(new[] { Key.Left, Key.Right, Key.Up, Key.Down }[random.Next(4)]);
            // Lets the game run half a second after every tenth key, twelve times in all, so that
            // the ring is tested against a track in motion as well as between single keys.
            if (i % 10 == 0) Run(0.5f);
            // Having no ringed tile for a moment is accepted during the wander; only the check
            // after the loop demands one.
            if (TileFocus.Focused is not { } on) continue;
            Assert.True(on.GetComponent<ZumblaTile>() is { IsFree: true }, $"after key {i} the ring is on a blocked tile");
        }
        Assert.NotNull(TileFocus.Focused);
    }
}
