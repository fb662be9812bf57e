/*
 * Builds small scenes in the test world, lets frames run, then reads the resulting objects. The
 * camera tests go through FitScene, which registers and loads a scene holding a camera, a
 * CameraFitTrial and some box colliders. The title tests go through OpenLogo, or register a scene
 * of their own, and read the dealt tiles from LogoTiles.Containers, whose order is the layer order
 * from the largest grid to the smallest. World, session and log come from the base class, so
 * settings a scene depends on have to be made before it loads.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Tools.TestScenes;
using Xunit;

namespace TileTiers.Game.Tests.Tools;

/// <summary>The camera-fit trial and the title arrangement, each in a real scene.</summary>
public sealed class TestSceneTests : SceneTest
{
    /// <summary>
    /// Sets the screen size before loading, so the fit meets the right aspect ratio on its first
    /// frame. Without boxes the collider array is empty, not null. The camera's orthographic size
    /// is left untouched here, so a test sees either the default or what the fit wrote.
    /// </summary>
    Camera FitScene(int screenWidth, int screenHeight, params (Vector2 at, Vector2 size)[] boxes)
    {
        world.Screen.SetSize(screenWidth, screenHeight);
        world.RegisterScene("Fit", w =>
        {
            var camera = w.CreateObject("Main Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            var fit = w.CreateObject("Fit").AddComponent<CameraFitTrial>();
            fit.Colliders = boxes.Select(b =>
            {
                var go = w.CreateObject("Box");
                go.Transform.Position = new Vector3(b.at, 0);
                var collider = go.AddComponent<BoxCollider2D>();
                collider.Size = b.size;
                return collider;
            }).ToArray();
        });
        world.LoadSceneNow("Fit");
        Step();
        return world.MainCamera!;
    }

    /// <summary>
    /// On 1600 x 900 the height decides: half of 3 is 1.5, while the width needs only 4 / 2 /
    /// 1.7778 = 1.125. The larger of the two is what shows the whole box.
    /// </summary>
    [Theory]
    // A box spanning x 2 … 4 and y 1 … 3 grows to take in the origin: (0, 0) to (4, 3).
    [InlineData(1600, 900, 1.5f)]
    // On a portrait screen the width decides: 4 / 2 / 0.5625.
    [InlineData(540, 960, 3.5555556f)]
    public void The_camera_looks_at_the_box_around_the_colliders_and_the_origin(int width, int height, float halfHeight)
    {
        var camera = FitScene(width, height, (new Vector2(3, 2), new Vector2(2, 2)));

        Assert.Equal(halfHeight, camera.OrthographicSize, 4);
        // The centre of (0, 0) to (4, 3) is (2, 1.5); z stays at the -10 given by FitScene.
        Assert.Equal(new Vector3(2, 1.5f, -10), camera.Transform.Position);
    }

    [Fact]
    public void Colliders_that_span_nothing_leave_the_camera_as_it_was()
    {
        var camera = FitScene(540, 960);

        Assert.Equal(5f, camera.OrthographicSize);
        Assert.Contains(log.Errors, e => e.Contains("span nothing"));
    }

    /// <summary>
    /// The origin must not slip in here, unlike in the scene fit: a box begun at zero would report
    /// a minimum of (0, 0, 0) instead of (5, 4, 0). The minimum and maximum mix coordinates of
    /// different objects.
    /// </summary>
    [Fact]
    public void The_box_of_positions_starts_at_the_first_object()
    {
        var objects = new[] { new Vector3(5, 5, 0), new Vector3(7, 4, 0), new Vector3(6, 9, 0) }.Select(p =>
        {
            var go = world.CreateObject("Point");
            go.Transform.Position = p;
            return go;
        }).ToArray();

        var box = CameraFitTrial.BoundsOfColliders(objects);

        Assert.Equal((new Vector3(5, 4, 0), new Vector3(7, 9, 0)), (box.Min, box.Max));
    }

    LogoTiles OpenLogo()
    {
        world.LoadSceneNow(LogoScene.Register(world));
        Step();
        // OfType drops the nulls from objects without the component, and Single fails the test if
        // there is no arrangement or more than one.
        return world.Objects.Select(o => o.GetComponent<LogoTiles>()).OfType<LogoTiles>().Single();
    }

    [Fact]
    public void The_title_is_112_tiles_in_six_layers_each_on_its_face_with_a_different_picture_each()
    {
        var logo = OpenLogo();

        var layers = logo.Containers;
        Assert.Equal(new[] { 42, 30, 20, 12, 6, 2 }, layers.Select(c => c.Transform.ChildCount));
        var tiles = layers.SelectMany(c => c.Transform.Children).ToArray();
        // The tile object carries the face image and its first child the picture, so the two are
        // read at different levels.
        var pictures = tiles.Select(t => t.GetChild(0).GameObject.GetComponent<UIImage>()!.Sprite).ToArray();
        Assert.All(pictures, p => Assert.StartsWith("SpriteClassic/00_Animal/", p!.Name));
        Assert.Equal(112, pictures.Distinct().Count());
        // Indexes into TileFaces by layer; layers 2 and 5 share face 2.
        int[] faces = { 0, 9, 2, 3, 8, 2 };
        for (var k = 0; k < 6; k++)
            Assert.All(layers[k].Transform.Children, t => Assert.Same(session.Pictures.TileFaces[faces[k]], t.GameObject.GetComponent<UIImage>()!.Sprite));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Each_layer_is_a_grid_one_row_and_one_column_smaller_than_the_one_below_and_centred_on_it()
    {
        var logo = OpenLogo();

        for (var k = 0; k < 6; k++)
        {
            var places = logo.Containers[k].Transform.Children.Select(t => t.GameObject.GetComponent<UIRect>()!.AnchoredPosition).ToArray();
            // Layer 0 has 7 columns and 6 rows, layer 5 has 2 and 1. Distinct compares floats
            // exactly, so tiles of one column must have the very same X.
            Assert.Equal(7 - k, places.Select(p => p.X).Distinct().Count());
            Assert.Equal(6 - k, places.Select(p => p.Y).Distinct().Count());
            Assert.Equal(Vector2.Zero, places.Aggregate(Vector2.Zero, (a, b) => a + b) / places.Length, new Vector2Comparer());
        }
    }

    [Fact]
    public void Dealing_again_draws_other_pictures()
    {
        var first = PicturesOf(OpenLogo());

        TapButton("Deal again");
        Step();

        // Looks the arrangement up afresh, so the test holds whether or not dealing replaces the
        // component.
        var again = PicturesOf(world.Objects.Select(o => o.GetComponent<LogoTiles>()).OfType<LogoTiles>().Single());
        Assert.Equal(112, again.Length);
        // Compares names in order, so the same pictures dealt to other places would count as
        // different too.
        Assert.NotEqual(first, again);
    }

    [Fact]
    public void Another_scene_can_place_a_smaller_arrangement_under_its_own_parent()
    {
        // Has to precede the load, since the dealing picks its picture pack from modeSprite.
        session.Progress = new DataSpec { modeSprite = 2 };
        LogoTiles? logo = null;
        world.RegisterScene("Title", w =>
        {
            var canvas = w.CreateCanvas();
            var header = w.CreateUI("Header", canvas, new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(600, 400));
            logo = TitleArrangement.Build(w, header, new Vector2(0.5f), Vector2.Zero, scale: 0.5f);
            // The nature packs hold fewer than 112 pictures: the top four layers only.
            logo.CountMatrix1 = 0;
            logo.CountMatrix2 = 0;
        });
        world.LoadSceneNow("Title");
        Step();

        Assert.Equal("Header", logo!.Transform.Parent!.GameObject.Name);
        Assert.Equal(new[] { 0, 0, 20, 12, 6, 2 }, logo.Containers.Select(c => c.Transform.ChildCount));
        Assert.Equal(40, PicturesOf(logo).Distinct().Count());
        Assert.All(PicturesOf(logo), p => Assert.StartsWith("SpriteClassic/01_Nature/", p));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Lists names layer by layer in child order; a tile without a sprite makes it throw.
    /// </summary>
    static string[] PicturesOf(LogoTiles logo) =>
        logo.Containers.SelectMany(c => c.Transform.Children).Select(t => t.GetChild(0).GameObject.GetComponent<UIImage>()!.Sprite!.Name).ToArray();

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
