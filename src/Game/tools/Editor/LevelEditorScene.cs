/*
 * Registers and builds one editor scene per layout. Register only stores a build callback under
 * the scene's name, so no object exists until the world runs Build. Build first makes the camera,
 * the layer containers and the canvas texts, since the editor component is handed references to
 * them. The preview comes next because it needs the editor, and the buttons come last because
 * their handlers call both. Cells are not created here: the editor receives the cell template and
 * the containers.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;

namespace TileTiers.Game.Tools.Editor;

/// <summary>
/// The level editor's scene for one layout: the camera over the grid, one container per layer,
/// the cells, the count labels and the designer's controls (a button per layer to work on it,
/// show all, bottom only, preview, save).
/// </summary>
public static class LevelEditorScene
{
    public const string CellTemplate = "Tools/EditorCell";

    /// <summary>
    /// Indexed by layer: entry m tints the button of layer m, and each cell receives this same
    /// array. A layout with more layers than entries would fail with an index error while Build
    /// makes the layer buttons, so extend the list along with the layers.
    /// </summary>
    static readonly Color[] LayerColours =
    {
        Color.FromHex("#2FA89A"), Color.FromHex("#F28C38"), Color.FromHex("#8E6CD8"), Color.FromHex("#5DBB4C"),
        Color.FromHex("#E8609A"), Color.FromHex("#3C8DE0"), Color.FromHex("#E8C53A"), Color.FromHex("#D9534F"),
    };

    /// <summary>
    /// Ink is for text on the two bars, Light for the lines drawn straight over the dark camera
    /// background.
    /// </summary>
    static readonly Color Ink = Color.FromHex("#2E3A48");
    static readonly Color Light = Color.FromHex("#F4F1E8");
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The enum name completes the scene name, so ModeGame.Hard gives "EditorHard" and renaming a
    /// member renames its scene.
    /// </summary>
    public static string SceneName(ModeGame layout) => "Editor" + layout;

    /// <summary>Registers the layout's editor scene (and the cell template) and returns the scene's name.</summary>
    public static string Register(World world, ModeGame layout, string projectRoot, int? levelToOpen)
    {
        world.Services.Resources.RegisterTemplate(CellTemplate, BuildCell);
        var name = SceneName(layout);
        // The callback keeps these arguments, so each later build of this scene starts with the
        // same project root and the same level to open.
        world.RegisterScene(name, w => Build(w, layout, projectRoot, levelToOpen));
        return name;
    }

    static GameObject BuildCell(World world)
    {
        var face = world.Services.Resources.LoadSprite(GameStatic.PATH_BackgroundUnit + "/0");
        var go = world.CreateObject("Cell");
        var background = go.AddComponent<SpriteRenderer>();
        background.Sprite = face;
        background.Size = new Vector2(0.92f, 1.27f);
        // The touch area follows the board's column and row distances, not the drawn 0.92 by 1.27,
        // so a change of spacing alters the collider but not the face.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(ConnectStatic.distance_Col, ConnectStatic.distance_Row);
        var marker = world.CreateObject("Marker", go.Transform);
        var markerRenderer = marker.AddComponent<SpriteRenderer>();
        markerRenderer.Sprite = face;
        markerRenderer.Size = new Vector2(0.92f, 1.27f);
        var picture = world.CreateObject("Picture", go.Transform);
        picture.Transform.LocalPosition = new Vector3(-0.02f, 0.04f, 0);
        var pictureRenderer = picture.AddComponent<SpriteRenderer>();
        pictureRenderer.Size = new Vector2(0.72f, 0.72f);
        // The picture starts hidden and without a sprite; a cell shows only its background and
        // marker until the picture is switched on.
        picture.SetActive(false);
        go.AddComponent(new MakeLevel_Unit { spriteObject = background, spriteUnit = markerRenderer, picture = pictureRenderer, arrColor = LayerColours });
        return go;
    }

    /// <summary>
    /// The last arm takes Master and also any value not named above it, so a new layout needs its
    /// own arm or it silently gets the Master editor.
    /// </summary>
    static LevelEditor CreateEditor(GameObject go, ModeGame layout) => layout switch
    {
        ModeGame.Easy => go.AddComponent<MakeLevel_Easy>(),
        ModeGame.Medium => go.AddComponent<MakeLevel_Medium>(),
        ModeGame.Hard => go.AddComponent<MakeLevel_Hard>(),
        _ => go.AddComponent<MakeLevel_Master>(),
    };

    static void Build(World world, ModeGame layout, string projectRoot, int? levelToOpen)
    {
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(3.6f, -5f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8.3f;
        camera.BackgroundColor = Color.FromHex("#23313F");

        var board = BoardLayout.Of(layout);
        var layers = board.Layers;
        var grid = world.CreateObject("Grid");
        // Each layer's container stands where play puts that layer's anchor, so the cells are drawn where the tiles will be.
        var containers = Enumerable.Range(0, layers).Select(m =>
        {
            var container = world.CreateObject($"Layer {m}", grid.Transform);
            container.Transform.LocalPosition = new Vector3(board.LayerOrigin(m), 0);
            return container;
        }).ToArray();

        var canvas = world.CreateCanvas();
        var top = world.CreateImage("Top bar", canvas, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080, 150), Color.White, "UI/BarTop");
        var textLevel = world.CreateText("Level", top.GameObject, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(320, 100), "", 50, Ink, TextAlign.MiddleLeft);
        world.CreateText("Title", top.GameObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100), layout + " editor", 50, Ink);
        var textUnits = world.CreateText("Units", top.GameObject, new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(360, 100), "Units 0 True", 44, Ink, TextAlign.MiddleRight);

        var bottom = world.CreateImage("Bottom bar", canvas, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080, 330), Color.White, "UI/BarBottom");
        var textPreview = world.CreateText("Preview", canvas, new Vector2(0.5f, 0f), new Vector2(0, 400), new Vector2(1000, 60), "", 40, Light, pivot: Centre);
        var status = world.CreateText("Status", canvas, new Vector2(0.5f, 0f), new Vector2(0, 350), new Vector2(1000, 50), "Editing layer 1", 34, Light, pivot: Centre);

        var editorObject = world.CreateObject("GameController");
        editorObject.Tag = GameStatic.Tag_Controller;
        var editor = CreateEditor(editorObject, layout);
        // These fields are filled after the component has been added, so nothing the editor runs
        // during the adding itself can rely on them.
        editor.cellTemplate = world.Services.Resources.LoadTemplate(CellTemplate)!;
        editor.arrGrid = containers;
        editor.textLevel = textLevel;
        editor.textUnits = textUnits;
        // The buttons below write to this same text after their editor call, so their wording
        // replaces whatever the editor put there.
        editor.textStatus = status;
        editor.projectRoot = projectRoot;
        editor.levelToOpen = levelToOpen;
        var preview = editorObject.AddComponent(new LevelPreview { editor = editor, textPreview = textPreview });

        // Shares 1000 units among the layers, each button centred in its share. With 4 layers the
        // pitch is 250 and the centres lie at 165, 415, 665 and 915; from 10 layers on, the
        // 110-wide buttons would overlap.
        var pitch = 1000f / layers;
        for (var m = 0; m < layers; m++)
        {
            // A copy for each pass: the handler runs long after the loop, when a captured m would
            // equal the layer count for every button.
            var layer = m;
            var button = world.CreateButton($"Layer {m + 1}", bottom.GameObject, Vector2.Zero, new Vector2(40 + pitch * (m + 0.5f), 235),
                new Vector2(110, 110), "UI/Circle", (m + 1).ToString(), 48, () =>
                {
                    preview.close();
                    editor.editLayer(layer);
                });
            button.GetComponent<UIImage>()!.Color = LayerColours[m];
        }
        // The save message is chosen after saveData has returned false, and the first matching
        // reason wins: an odd count above the capacity is reported as odd. Only an even count
        // within the capacity is put down to writing.
        var actions = new (string label, string sprite, Action run)[]
        {
            ("Show all", "UI/ButtonWideBlue", () => { preview.close(); editor.showHideAllMatrix(true); status.Text = "All layers shown"; }),
            ("Bottom", "UI/ButtonWidePurple", () => { preview.close(); editor.showHideAllMatrix(false); status.Text = "Bottom layer only"; }),
            ("Preview", "UI/ButtonWideOrange", () => { preview.deal(); status.Text = "Preview: press again to deal anew"; }),
            ("Save", "UI/ButtonWideGreen", () => status.Text =
                editor.saveData() ? $"Saved level {editor.levelCurrent}"
                : editor.countUnits % 2 != 0 ? "An odd number of tiles cannot be saved"
                : editor.countUnits > board.TileCapacity ? $"More than {board.TileCapacity} tiles cannot be saved"
                : "The level could not be written"),
        };
        for (var i = 0; i < actions.Length; i++)
        {
            var (label, sprite, run) = actions[i];
            world.CreateButton(label, bottom.GameObject, Vector2.Zero, new Vector2(40 + 250 * (i + 0.5f), 85), new Vector2(235, 90), sprite, label, 38, run);
        }
    }
}
