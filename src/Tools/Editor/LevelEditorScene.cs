/*
 * Builds the scene in which a designer draws a level, entirely in code. Register stores two
 * builders: BuildCell for the cell template and Build for the scene itself. Build fits the camera
 * to the board, then makes the layer containers, the labels, and one controller object holding
 * LevelEditor and LevelPreview. No cells are made here: LevelEditor.Start instantiates them into
 * the containers, so the fields Build assigns must be set before Start runs. The buttons reach
 * both components through closures.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Tools.LevelDesign;

namespace TileTiers.Tools.Editor;

/// <summary>
/// The level editor's scene for one layout: the camera over the grid, one container per layer,
/// the cells, the count labels and the designer's controls (a button per layer to work on it,
/// show all, bottom only, preview, save).
/// </summary>
public static class LevelEditorScene
{
    public const string CellTemplate = "Tools/EditorCell";

    /// <summary>
    /// Indexed by layer, and shared by the cells, the preview tint and the layer buttons.
    /// EditorCell.Place falls back to white for a layer past the end, but the button loop in Build
    /// does not, so every layer needs an entry here.
    /// </summary>
    static readonly Color[] LayerColours =
    {
        Color.FromHex("#2FA89A"), Color.FromHex("#F28C38"), Color.FromHex("#8E6CD8"), Color.FromHex("#5DBB4C"),
        Color.FromHex("#E8609A"), Color.FromHex("#3C8DE0"), Color.FromHex("#E8C53A"), Color.FromHex("#D9534F"),
    };

    static readonly Color Ink = Color.FromHex("#2E3A48");
    static readonly Color Light = Color.FromHex("#F4F1E8");
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static string SceneName(BoardLayout layout) => "Editor" + layout;

    const float TopBarHeight = 190f;
    /// <summary>
    /// Space kept clear of the board at the bottom. It covers the bar (330) and the two lines above
    /// it: the preview text is centred at 400 and 60 high, so it reaches 430.
    /// </summary>
    const float BottomHeight = 440f;
    const float WarningHeight = 90f;

    /// <summary>Registers the layout's editor scene (and the cell template) and returns the scene's name.</summary>
    /// <param name="notTheProject">Why <paramref name="projectRoot"/> is not the project, or none: the scene says so and saving asks first.</param>
    public static string Register(World world, BoardLayout layout, string projectRoot, int? levelToOpen, string? notTheProject = null)
    {
        // Build loads the template under this same key and assumes it is there, so it has to be
        // registered before the scene is built.
        world.Services.Resources.RegisterTemplate(CellTemplate, BuildCell);
        var name = SceneName(layout);
        world.RegisterScene(name, w => Build(w, layout, projectRoot, levelToOpen, notTheProject));
        return name;
    }

    /// <summary>The box around every cell of every layer, relative to the board's origin.</summary>
    static (Vector2 min, Vector2 max) BoardBox(BoardLayout layout)
    {
        var geometry = LevelGeometry.For(layout);
        var half = CellSize / 2;
        // Starting from the opposite extremes lets the first cell replace both corners; a layout
        // without cells would return an inverted box.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var m = 0; m < geometry.Layers; m++)
            foreach (var (r, c) in geometry.CellsOf(m))
            {
                // The position is the cell's centre, so half a cell is added on each side: a
                // centre at (0, 0) gives a box from (-0.46, -0.635) to (0.46, 0.635).
                var p = geometry.Board.CellPosition(m, r, c);
                min = Vector2.Min(min, p - half);
                max = Vector2.Max(max, p + half);
            }
        return (min, max);
    }

    static readonly Vector2 CellSize = new(0.92f, 1.27f);

    static GameObject BuildCell(World world)
    {
        var face = world.Services.Resources.LoadSprite(PictureCatalogue.TileFaceFolder + "/0");
        var go = world.CreateObject("Cell");
        var background = go.AddComponent<SpriteRenderer>();
        background.Sprite = face;
        background.Size = CellSize;
        // Sized by the grid pitch, not by the drawn face, and it decides where a drag enters the
        // next cell. It must sit on the same object as EditorCell, because LevelEditor fetches it
        // from there to switch presses on and off per layer.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(Tunables.ColumnPitch, Tunables.RowPitch);
        // The marker is a child so that an empty cell can deactivate it while the cell itself
        // stays active and can still be pressed.
        var marker = world.CreateObject("Marker", go.Transform);
        var markerRenderer = marker.AddComponent<SpriteRenderer>();
        markerRenderer.Sprite = face;
        markerRenderer.Size = CellSize;
        var picture = world.CreateObject("Picture", go.Transform);
        picture.Transform.LocalPosition = new Vector3(-0.02f, 0.04f, 0);
        var pictureRenderer = picture.AddComponent<SpriteRenderer>();
        pictureRenderer.Size = new Vector2(0.72f, 0.72f);
        // Stays hidden until LevelPreview.Deal activates it; LevelPreview.Close hides it again.
        picture.SetActive(false);
        go.AddComponent(new EditorCell { Background = background, Marker = markerRenderer, Picture = pictureRenderer, LayerColours = LayerColours });
        return go;
    }

    static LevelEditor CreateEditor(GameObject go, BoardLayout layout)
    {
        var editor = go.AddComponent<LevelEditor>();
        // Layout starts as Easy and selects both the grid and the level folder, so it has to be
        // set before Start.
        editor.Layout = layout;
        return editor;
    }

    static void Build(World world, BoardLayout layout, string projectRoot, int? levelToOpen, string? notTheProject)
    {
        // The editor looks at the same point in every layout; the grid is placed so that the whole
        // board shows there, clear of the bars and of the window's edges.
        var lookAt = new Vector2(3.6f, -5f);
        var cameraObject = world.CreateObject("Main Camera");
        // LevelEditor.InitGrids sets x and y to the same 3.6 and -5 again and keeps this z.
        // Changing the point in only one place would move the board out of the fitted view.
        cameraObject.Transform.Position = new Vector3(lookAt, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#23313F");
        var (boxMin, boxMax) = BoardBox(layout);
        var (halfHeight, boardView) = ToolView.Fit(world.Screen, boxMin, boxMax, TopBarHeight + (notTheProject != null ? WarningHeight : 0), BottomHeight, 36);
        camera.OrthographicSize = halfHeight;

        var board = layout;
        // LevelEditor indexes the containers by its geometry's layer count, so there must be at
        // least that many, in layer order.
        var layers = board.Layers;
        var grid = world.CreateObject("Grid");
        // Puts the board point boardView exactly at lookAt: with boardView (2, -3) the grid stands
        // at (1.6, -2), and 1.6 + 2 = 3.6, -2 - 3 = -5.
        grid.Transform.Position = new Vector3(lookAt - boardView, 0);
        // Each layer's container stands where play puts that layer's anchor, so the cells are drawn where the tiles will be.
        var containers = Enumerable.Range(0, layers).Select(m =>
        {
            var container = world.CreateObject($"Layer {m}", grid.Transform);
            container.Transform.LocalPosition = new Vector3(board.LayerOrigin(m), 0);
            return container;
        }).ToArray();

        var canvas = world.CreateCanvas();
        var top = world.CreateImage("Top bar", canvas, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080, TopBarHeight), Color.White, "UI/BarTop");
        var textLevel = world.CreateText("Level", top.GameObject, new Vector2(0f, 1f), new Vector2(50, -30), new Vector2(400, 80), "", 50, Ink, TextAlign.MiddleLeft);
        world.CreateText("Title", top.GameObject, new Vector2(1f, 1f), new Vector2(-50, -30), new Vector2(500, 80), layout + " editor", 50, Ink, TextAlign.MiddleRight);
        // LevelEditor rewrites this only when a cell is toggled, so the starting text has to match
        // what it would write for zero tiles.
        var textUnits = world.CreateText("Units", top.GameObject, new Vector2(0.5f, 1f), new Vector2(0, -112), new Vector2(980, 60), "0 tiles: an even count, ready to save", 36, Ink);
        if (notTheProject != null)
            world.CreateText("Not the project", canvas, new Vector2(0.5f, 1f), new Vector2(0, -TopBarHeight - 8), new Vector2(1000, WarningHeight - 10),
                $"Not the project: {Path.GetFullPath(projectRoot)}. Save asks before it creates a level folder there.", 30, Color.FromHex("#FF9F8F"));

        var bottom = world.CreateImage("Bottom bar", canvas, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080, 330), Color.White, "UI/BarBottom");
        var textPreview = world.CreateText("Preview", canvas, new Vector2(0.5f, 0f), new Vector2(0, 400), new Vector2(1000, 60), "", 40, Light, pivot: Centre);
        var status = world.CreateText("Status", canvas, new Vector2(0.5f, 0f), new Vector2(0, 350), new Vector2(1000, 50), "Editing layer 1", 34, Light, pivot: Centre);

        var editorObject = world.CreateObject("GameController");
        // EditorCell.Toggle finds the editor through Session.FindSceneController and does nothing
        // more when there is none; markers would then change without being counted or saved.
        editorObject.Tag = Tunables.TagController;
        var editor = CreateEditor(editorObject, layout);
        editor.CellTemplate = world.Services.Resources.LoadTemplate(CellTemplate)!;
        editor.LayerGrids = containers;
        editor.TextLevel = textLevel;
        editor.TextUnits = textUnits;
        editor.TextStatus = status;
        editor.ProjectRoot = projectRoot;
        editor.LevelToOpen = levelToOpen;
        editor.NotTheProject = notTheProject;
        var preview = editorObject.AddComponent(new LevelPreview { Editor = editor, TextPreview = textPreview });

        // Shares 1000 units among the layers, starting at 40: four layers give a pitch of 250 and
        // centres at 165, 415, 665 and 915. Buttons are 110 wide, so a pitch below that would make
        // them overlap.
        var pitch = 1000f / layers;
        for (var m = 0; m < layers; m++)
        {
            // A copy for the closure. All the buttons would otherwise share m, which equals the
            // layer count once the loop ends.
            var layer = m;
            var button = world.CreateButton($"Layer {m + 1}", bottom.GameObject, Vector2.Zero, new Vector2(40 + pitch * (m + 0.5f), 235),
                new Vector2(110, 110), "UI/Circle", (m + 1).ToString(), 48, () =>
                {
                    preview.Close();
                    editor.EditLayer(layer);
                });
            button.GetComponent<UIImage>()!.Color = LayerColours[m];
        }
        // Closing a showing preview ends in EditLayer, which resets the visible layers and the
        // status text, so Close comes before the action's own changes. Save leaves a preview open,
        // since dealing does not alter the marked cells, and LastSaveMessage is set whether saving
        // succeeds or not.
        var actions = new (string label, string sprite, Action run)[]
        {
            ("Show all", "UI/ButtonWideBlue", () => { preview.Close(); editor.ShowAllLayers(true); status.Text = "All layers shown"; }),
            ("Bottom", "UI/ButtonWidePurple", () => { preview.Close(); editor.ShowAllLayers(false); status.Text = "Bottom layer only"; }),
            ("Preview", "UI/ButtonWideOrange", () => { preview.Deal(); status.Text = "Preview: press again to deal anew"; }),
            ("Save", "UI/ButtonWideGreen", () => { editor.Save(); status.Text = editor.LastSaveMessage; }),
        };
        for (var i = 0; i < actions.Length; i++)
        {
            var (label, sprite, run) = actions[i];
            // Four slots of 250 hold buttons 235 wide, leaving gaps of 15; a fifth action would be
            // centred at 1165, beyond the 1080 wide bar.
            world.CreateButton(label, bottom.GameObject, Vector2.Zero, new Vector2(40 + 250 * (i + 0.5f), 85), new Vector2(235, 90), sprite, label, 38, run);
        }
    }
}
