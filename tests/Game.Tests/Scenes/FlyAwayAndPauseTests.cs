/*
 * Checks where the fly-away anchors stand at four window shapes, and what becomes of the tiles
 * while a game is paused. The anchor tests set the window size, open a game and pass its anchors
 * to AssertBeyondTheView, which measures them against the camera's view. The pause tests press
 * Pause and Continue and look at the same tiles before and after. In a level they read the active
 * state of the carrier and its pair; in endless and zumbla they read whether the tiles' renderers
 * are enabled.
 */
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Levels;
using TileTiers.Game.Zumbla;
using Xunit;

namespace TileTiers.Game.Tests.Scenes;

/// <summary>Where matched and lost tiles fly off to on every window shape, and what a pause hides.</summary>
public sealed class FlyAwayAndPauseTests : ScoreModeTest
{
    // A tile's height: what flies to an anchor must be gone from view before it gets there.
    const float TileSize = Tunables.RowPitch;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 640)]
    [InlineData(1920, 1080)]
    [InlineData(400, 1200)]
    public void Every_level_fly_away_anchor_lies_a_tile_beyond_what_the_window_shows(int width, int height)
    {
        // The size is set before the level opens, so the test covers anchors placed at opening,
        // not a reaction to a later resize.
        world.Screen.SetSize(width, height);
        var driver = OpenLevel(Track.Easy, 1);
        AssertBeyondTheView(driver.FlyAwayAnchors);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 640)]
    [InlineData(1920, 1080)]
    [InlineData(400, 1200)]
    public void Every_endless_fly_away_anchor_lies_a_tile_beyond_what_the_window_shows(int width, int height)
    {
        world.Screen.SetSize(width, height);
        var driver = OpenEndless();
        AssertBeyondTheView(driver.FlyAwayAnchors);
    }

    void AssertBeyondTheView(GameObject[] anchors)
    {
        var camera = Find("Main Camera").GetComponent<Camera>()!;
        var centre = camera.Transform.Position;
        var halfHeight = camera.OrthographicSize;
        // The orthographic size is half the view's height, so the width follows from the aspect:
        // at 540×960 (0.5625) a half height of 8 would give a half width of 4.5.
        var halfWidth = halfHeight * world.Screen.Aspect;
        Assert.Equal(8, anchors.Length);
        foreach (var anchor in anchors)
        {
            var p = anchor.Transform.Position;
            // Distance past the view's edge, negative while inside it. One axis is enough: an
            // anchor straight above the centre has a negative outX but is still out of sight once
            // outY reaches a tile's height.
            var outX = MathF.Abs(p.X - centre.X) - halfWidth;
            var outY = MathF.Abs(p.Y - centre.Y) - halfHeight;
            Assert.True(outX >= TileSize || outY >= TileSize,
                $"{anchor.Name} at ({p.X}, {p.Y}) is not a tile beyond the view of half size {halfWidth} × {halfHeight} on {world.Screen.Width}×{world.Screen.Height}");
        }
    }

    [Fact]
    public void A_pause_mid_flight_hides_the_carrier_with_its_pair_and_continuing_lets_the_pair_leave()
    {
        var driver = OpenLevel(Track.Easy, 1);
        // Taps are refused until the opening shuffle ends; the cap of 200 steps keeps a session
        // that never opens from hanging the test.
        for (var i = 0; i < 200 && !session.TakesTaps; i++) Step();
        var pair = Board.FreePair();
        var first = (LevelTile)Board.TileAt(pair[0])!;
        var second = (LevelTile)Board.TileAt(pair[1])!;
        // Taken before the taps, because the second one hands both tiles to a carrier that then
        // moves them.
        var mid = (first.Transform.Position + second.Transform.Position) / 2f;
        Tap(first);
        Tap(second);

        // Single fails unless exactly one live carrier exists, so a second effect for the same
        // pair would be caught too.
        var carrier = world.Objects.Single(o => o.Name == "GameObjectEffect" && !o.IsDestroyed);
        Assert.Same(driver.BoardObject.Transform, carrier.Transform.Parent);
        Assert.True(System.Numerics.Vector3.Distance(mid, carrier.Transform.Position) < 1e-3f, "the carrier starts between the pair");
        Assert.Same(carrier.Transform, first.Transform.Parent);
        Assert.Same(carrier.Transform, second.Transform.Parent);

        Run(0.6f);
        Assert.True(carrier.ActiveInHierarchy);
        TapButton("Pause");
        Assert.False(carrier.ActiveInHierarchy);
        Assert.False(first.GameObject.ActiveInHierarchy);
        Assert.False(second.GameObject.ActiveInHierarchy);
        // Far longer than the 1.5 seconds that finish the flight after Continue, so a carrier
        // still alive here shows that the pause stops the flight as well as hiding it.
        Run(5f);
        Assert.False(carrier.IsDestroyed);

        TapButton("Continue");
        Assert.True(carrier.ActiveInHierarchy);
        Assert.True(first.GameObject.ActiveInHierarchy);
        Run(1.5f);
        Assert.True(carrier.IsDestroyed);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_pause_in_endless_hides_every_tile_and_continuing_shows_them_again()
    {
        OpenEndless();
        Run(1f);
        var tiles = InPlay<EndlessTile>();
        Assert.NotEmpty(tiles);
        TapButton("Pause");
        Assert.All(tiles, t => Assert.False(t.FaceRenderer.Enabled));
        TapButton("Continue");
        Assert.All(tiles, t => Assert.True(t.FaceRenderer.Enabled));
    }

    [Fact]
    public void A_pause_in_zumbla_hides_every_tile_and_continuing_shows_them_again()
    {
        var driver = OpenZumbla();
        Run(1f);
        // Copied, so the same tiles are checked after Continue even if the driver's own list
        // changes.
        var tiles = driver.ListUnit.ToList();
        Assert.NotEmpty(tiles);
        TapButton("Pause");
        // The or inside a False demands that both renderers are off; the and after Continue
        // demands that both are on again.
        Assert.All(tiles, t => Assert.False(t.FaceRenderer.Enabled || t.PictureRenderer.Enabled));
        TapButton("Continue");
        Assert.All(tiles, t => Assert.True(t.FaceRenderer.Enabled && t.PictureRenderer.Enabled));
    }
}
