using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Levels;
using TileTiers.Game.Scenes;
using Xunit;

namespace TileTiers.Game.Tests.Scenes;

/// <summary>
/// Stacks as a player sees them at the default 540 × 960 window: each layer lifted far enough to
/// count, presses taken by the tile seen on top, and every board, however it leans, inside the view.
/// </summary>
public sealed class StackTests : SceneTest
{
    const float MinPixelsPerLayer = 6f;

    [Theory]
    [InlineData(Track.Easy, 1)]  // Easy
    [InlineData(Track.Hard, 1)]  // Hard
    [InlineData(Track.Hard, 2)]  // Master
    public void Each_layer_of_a_stack_stands_six_pixels_or_more_up_and_left_of_the_one_below(Track track, int level)
    {
        OpenLevel(track, level);
        Run(1.2f); // the opening shuffle has brought every tile home
        var camera = world.MainCamera!;
        var stacked = 0;
        foreach (var upper in Tiles)
        {
            var v = upper.Cell;
            if (v.Layer == 0 || Board.TileAt(new Cell(v.Layer - 1, v.Row, v.Column)) is not LevelTile lower) continue;
            stacked++;
            var step = camera.WorldToScreen(lower.Transform.Position) - camera.WorldToScreen(upper.Transform.Position);
            Assert.True(step.X >= MinPixelsPerLayer && step.Y >= MinPixelsPerLayer, $"{v} stands only {step} px from the tile under it");
            // Its side reaches down exactly to where the tile below it stands.
            var sideEnd = upper.SideRenderers[^1].Transform.Position;
            Assert.True(Vector3.Distance(sideEnd, lower.Transform.Position) < 1e-4f, $"{v}'s side ends at {sideEnd}");
        }
        Assert.True(stacked >= 4, $"only {stacked} stacked tiles");
    }

    [Fact]
    public void A_press_and_the_pointers_light_go_to_the_tile_seen_on_top_even_where_a_blocked_one_overlaps_a_free_one()
    {
        OpenLevel(Track.Easy, 1);
        while (Board.TileCount > 8) PlayOnePair();
        Run(1.5f);
        // A stack of three at (3, 4); a free tile at (0, 1) whose lower edge lies under the middle
        // tile of a row of three one layer up, which is blocked by its neighbours.
        (int m, int x, int y)[] layout =
        {
            (0, 3, 4), (1, 3, 4), (2, 3, 4), (0, 0, 1), (1, 1, 0), (1, 1, 1), (1, 1, 2), (0, 5, 7),
        };
        var cells = layout.Select(c => new Cell(c.m, c.x, c.y)).ToArray();
        var places = cells.Select(c => Flat(Driver.LayerAnchors[c.Layer].Transform.Position) + Board.Layout.LocalPosition(c.Row, c.Column)).ToArray();
        Board.RelocateAllTiles(cells, places);
        foreach (var tile in Tiles) tile.FlyHome();
        Run(0.6f);

        var top = TileAt(2, 3, 4);
        var blocked = TileAt(1, 1, 1);
        var free = TileAt(0, 0, 1);
        Assert.True(top.IsTappable && free.IsTappable && !blocked.IsTappable && !TileAt(1, 3, 4).IsTappable);
        var overlap = Overlap(Face(blocked), Face(free));
        Assert.True(overlap.Max.X > overlap.Min.X && overlap.Max.Y > overlap.Min.Y, "the blocked tile does not overlap the free one");
        var besideTheTop = Flat(top.Transform.Position) + new Vector2(TileTemplates.FaceSize.X / 2 + 0.05f, -0.3f);

        (string what, Vector2 at, LevelTile? picked)[] presses =
        {
            ("the top of the stack", Centre(Face(top)), top),
            ("the stack's side, over the covered tile below", besideTheTop, null),
            ("the blocked tile's edge over the free tile", Centre(overlap), null),
            ("the free tile where it shows", Centre(Face(free)), free),
        };
        foreach (var (what, at, picked) in presses)
        {
            // The pointer's light shows on the tile a click would take, and only there.
            world.Input.MoveWorld(at);
            Step();
            var lit = Tiles.Where(t => t.HoverGlow!.ActiveSelf).Select(t => t.Cell.ToString());
            Assert.Equal(picked == null ? Array.Empty<string>() : new[] { picked.Cell.ToString() }, lit);
            world.Input.TapWorld(at);
            Step();
            Assert.True(ReferenceEquals(picked, Board.Selection.First), $"{what}: {Board.Selection.First?.Cell.ToString() ?? "nothing"} picked");
            Board.EndSelection();
        }
    }

    [Theory]
    [InlineData("Easy")]
    [InlineData("Medium")]
    [InlineData("Hard")]
    [InlineData("Master")]
    public void The_widest_level_of_each_layout_stands_whole_in_the_view_between_the_bars(string layoutName)
    {
        var layout = LayoutNamed(layoutName);
        var (track, level, width) = WidestLevel(layout);
        Assert.True(width > 9f, $"the widest {layout} level is only {width} wide");
        OpenLevel(track, level);
        Run(1.2f);
        Assert.Same(layout, Board.Layout);
        AssertEveryTileInView();
    }

    [Fact]
    public void A_restacked_medium_board_is_centred_anew_and_stays_in_view()
    {
        var driver = OpenLevel(Track.Easy, 2);
        while (Board.TileCount > 14) PlayOnePair();
        Run(1.2f);
        // A tower with only its top tile free: the shuffle packs the fourteen tiles onto layer 6, which leans six lifts.
        var cells = Boards.SingleFreeTower;
        Board.RelocateAllTiles(cells, cells.Select(c => Flat(driver.LayerAnchors[c.Layer].Transform.Position) + Board.Layout.LocalPosition(c.Row, c.Column)).ToArray());
        driver.StartShuffle();
        Run(1.2f);
        Assert.All(Tiles, t => Assert.Equal(6, t.Cell.Layer));
        var shift = BoardFrame.AnchorShift(Board.Layout, Tiles.Select(t => t.Cell));
        var anchor = driver.LayerAnchors[6].Transform.Position;
        Assert.True(Vector2.Distance(Board.Layout.LayerOrigin(6) + shift, Flat(anchor)) < 1e-4f, $"layer 6 stands at {anchor}");
        AssertEveryTileInView();
    }

    [Theory]
    [InlineData(Track.Hard, 2)]  // Master: its slots are not shifted with its odd rows
    [InlineData(Track.Hard, 1)]
    public void The_gathered_last_tiles_stay_in_view(Track track, int level)
    {
        var driver = OpenLevel(track, level);
        while (Board.TileCount > 10) PlayOnePair();
        Run(1.2f);
        driver.StartShuffle();
        Run(1.2f);
        Assert.True(driver.IsGathered);
        AssertEveryTileInView();
    }

    /// <summary>
    /// Every tile's face and side inside the view, below the top bar and above the bottom bar, with
    /// a little air (about five pixels) between them and the edge.
    /// </summary>
    void AssertEveryTileInView()
    {
        const float Air = 0.1f;
        var view = LevelView.For(world, Board.Layout);
        var camera = world.MainCamera!;
        var at = Flat(camera.Transform.Position);
        Assert.True(Vector2.Distance(at, view.CameraAt) < 1e-4f);
        var min = at + new Vector2(-camera.HalfWidth + Air, view.FreeBottom + Air);
        var max = at + new Vector2(camera.HalfWidth - Air, view.FreeTop - Air);
        foreach (var tile in Tiles)
            foreach (var part in tile.SideRenderers.Append(tile.FaceRenderer))
            {
                var (lo, hi) = Drawn(part);
                Assert.True(lo.X >= min.X && lo.Y >= min.Y && hi.X <= max.X && hi.Y <= max.Y,
                    $"{tile.Cell} covers {lo}…{hi}, beyond the free view {min}…{max}");
            }
    }

    (Track Track, int Level, float Width) WidestLevel(BoardLayout layout)
    {
        var best = (Track.Easy, 0, 0f);
        var resources = world.Services.Resources;
        foreach (var track in new[] { Track.Easy, Track.Hard })
            // Two passes through the files: each pass plays them the other way up.
            for (var level = 1; level <= 4 * layout.FileCount + 2; level++)
            {
                if (LevelKind.ForTrackLevel(track, level).Layout != layout) continue;
                var record = layout.LoadLevel(resources, level);
                if (record == null) continue;
                var (lo, hi) = BoardFrame.Around(layout, layout.PlacementOrder(record.Layers()));
                if (hi.X - lo.X > best.Item3) best = (track, level, hi.X - lo.X);
            }
        return best;
    }

    LevelTile TileAt(int m, int x, int y) => (LevelTile)Board.TileAt(new Cell(m, x, y))!;

    static (Vector2 Min, Vector2 Max) Face(LevelTile tile)
    {
        var centre = Flat(tile.Transform.Position) + TileTemplates.PictureOffset;
        return (centre - TileTemplates.FaceSize / 2, centre + TileTemplates.FaceSize / 2);
    }

    static (Vector2 Min, Vector2 Max) Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    static Vector2 Centre((Vector2 Min, Vector2 Max) box) => (box.Min + box.Max) / 2;

    static (Vector2 Min, Vector2 Max) Drawn(SpriteRenderer r)
    {
        var size = r.DrawSize;
        var pivot = r.Sprite?.Pivot ?? new Vector2(0.5f);
        var a = r.Transform.TransformPoint(new Vector3(-pivot * size, 0));
        var b = r.Transform.TransformPoint(new Vector3((Vector2.One - pivot) * size, 0));
        return (Vector2.Min(Flat(a), Flat(b)), Vector2.Max(Flat(a), Flat(b)));
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
