/*
 * Sets up the screen on which a designer inspects picture packs and runs the checks. Register
 * files a picture template and a scene builder with the world; Build later loads that template,
 * creates the PackCheckerPanel and gives it the grid, resources, texts and results card it works
 * on. The buttons and the number field then call the panel's methods directly, and no state is
 * kept here. The panel's Start already shows a pack, so Build must have filled its fields before
 * that runs.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Scenes;

namespace TileTiers.Tools.PackChecker;

/// <summary>
/// The pack checker's scene: the resources it checks named at the top, the displayed pack in the
/// middle, and below it the controls (pack number, show, shuffle, the two checks, numbering a
/// folder) over the card that lists what the last press found.
/// </summary>
public static class PackCheckerScene
{
    public const string Name = "PackChecker";
    /// <summary>
    /// The key under which Register files the template and Build loads it; both must use the same
    /// one.
    /// </summary>
    public const string PictureTemplate = "Tools/PackPicture";

    /// <summary>
    /// Used for the bar itself and for fitting the camera's view, so that the two change together.
    /// </summary>
    const float TopBarHeight = 230f;

    /// <summary>Canvas units from the bottom edge up to the top of the controls.</summary>
    const float ControlsHeight = 1010f;

    /// <summary>The middles of the three rows of buttons, from the bottom edge.</summary>
    const float PackRow = 840f, CheckRow = 700f, RenameRow = 560f;

    /// <summary>The size of a shown picture in its one-unit cell.</summary>
    const float PictureSize = 0.9f;

    /// <summary>
    /// Only files the two builders; the scene's objects are made when Build runs. The resources and
    /// the folder are captured here, so each build of the scene gets the same ones. The returned
    /// name is the one the scene is registered under.
    /// </summary>
    public static string Register(World world, CheckedResources resources, string? renameFolder)
    {
        world.Services.Resources.RegisterTemplate(PictureTemplate, BuildPicture);
        world.RegisterScene(Name, w => Build(w, resources, renameFolder));
        return Name;
    }

    /// <summary>
    /// PackCheckerPanel relies on this layout: Init puts the sprite on the renderer of the first
    /// child, and Update takes the object with the collider to be a direct child of the grid.
    /// Moving the collider to the face would stop the caption from naming the picture under the
    /// pointer.
    /// </summary>
    static GameObject BuildPicture(World world)
    {
        var go = world.CreateObject("Picture");
        // Cells lie one unit apart, so colliders of this size meet without gaps, while the smaller
        // face leaves 0.1 between pictures.
        go.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var picture = world.CreateObject("Picture face", go.Transform).AddComponent<SpriteRenderer>();
        picture.Size = new Vector2(PictureSize);
        return go;
    }

    static void Build(World world, CheckedResources resources, string? renameFolder)
    {
        var kit = new SceneKit(world);
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Palette.WorldClear;
        var checker = world.CreateObject("PackChecker").AddComponent<PackCheckerPanel>();
        // Not null because Register files the template before it registers the scene that runs
        // this method.
        checker.Template = world.Services.Resources.LoadTemplate(PictureTemplate)!;
        checker.Grid = world.CreateObject("Grid");
        checker.Resources = resources;
        checker.RenameFolder = renameFolder;
        // The view holds the largest pack (ten rows of 15), so it stays put from pack to pack.
        var first = new Vector2(checker.StartCol, checker.StartRow);
        var half = new Vector2(0.5f);
        // Positions are the middles of cells, hence the half cell on each side: middles from (−5,
        // −5) to (9, 4) give a rectangle from (−5.5, −5.5) to (9.5, 4.5). The 9 stands for ten
        // rows; rows are added upwards, so a pack of more than 150 pictures would reach past this
        // rectangle.
        var (halfHeight, at) = ToolView.Fit(world.Screen, first - half, first + new Vector2(PackCheckerPanel.PicturesPerRow - 1, 9) + half, TopBarHeight, ControlsHeight, 30);
        camera.OrthographicSize = halfHeight;
        camera.Transform.Position = new Vector3(at, -10);

        var canvas = kit.Canvas();
        var top = kit.Bar(canvas, "Top bar", top: true, TopBarHeight, "UI/BarTop").GameObject;
        kit.Text(top, "Title", SceneKit.Top, new Vector2(0, -62), new Vector2(1000, 90), "Pack checker", 64, Palette.Ink);
        kit.Text(top, "Checking", SceneKit.Top, new Vector2(0, -150), new Vector2(1000, 90), "Checks " + resources.Description, 30, Palette.InkSoft);

        // Starts empty; the panel writes the pack's name here from its Start, and the picture's
        // while the pointer is over one.
        checker.TextPack = kit.Text(canvas, "Pack caption", SceneKit.Bottom, new Vector2(0, ControlsHeight - 65), new Vector2(1000, 60), "", 34, Palette.Ink);

        var row = PackRow;
        checker.InputField = PackNumberField(kit, canvas, new Vector2(-415, row));
        // The edited text is ignored because ShowPack reads the field itself, and reports there
        // when it holds no whole number.
        checker.InputField.OnEndEdit(_ => checker.ShowPack());
        kit.Button(canvas, "Next pack", SceneKit.Bottom, new Vector2(-250, row), new Vector2(130, 120), ButtonColor.Blue, "+1", null, checker.NextPack);
        kit.Button(canvas, "Show pack", SceneKit.Bottom, new Vector2(35, row), new Vector2(400, 120), ButtonColor.Green, "Show pack", "UI/IconPictures", checker.ShowPack);
        kit.Button(canvas, "Shuffle", SceneKit.Bottom, new Vector2(370, row), new Vector2(240, 120), ButtonColor.Purple, "Shuffle", "UI/IconShuffle", checker.ChangePosition);

        row = CheckRow;
        kit.Button(canvas, "Count level files", SceneKit.Bottom, new Vector2(-250, row), new Vector2(480, 120), ButtonColor.Blue, "Count level files", null, checker.CountLevel);
        kit.Button(canvas, "Check pictures", SceneKit.Bottom, new Vector2(250, row), new Vector2(480, 120), ButtonColor.Orange, "Check pictures", "UI/IconCheck", checker.CheckPicturesExist);

        row = RenameRow;
        kit.Button(canvas, "Number pictures", SceneKit.Bottom, new Vector2(-250, row), new Vector2(480, 120), ButtonColor.Red, "Number pictures", null, checker.RenameToIcon);
        // Filled by the panel at its start and again after a numbering run. Without a usable
        // folder it shows the reason for the refusal.
        checker.TextRenameFolder = kit.Text(canvas, "Numbering folder", SceneKit.Bottom, new Vector2(250, row - 60), new Vector2(480, 120), "", 28, Palette.Ink, TextAlign.MiddleLeft);

        // The card's height follows the lowest row of buttons, 560 − 110 = 450, so moving
        // RenameRow resizes the card as well.
        checker.Results = ResultsList.Build(kit, canvas, SceneKit.Bottom, new Vector2(0, 30), new Vector2(1000, RenameRow - 110), 7,
            "Press a button: what it finds is listed here");
    }

    static UIInputField PackNumberField(SceneKit kit, GameObject canvas, Vector2 position)
    {
        var box = kit.Card(canvas, "Pack number", SceneKit.Bottom, position, new Vector2(170, 120), SceneKit.Centre);
        var field = box.GameObject.AddComponent<UIInputField>();
        field.CharacterLimit = 4;
        field.Label = kit.Text(box.GameObject, "Pack number text", SceneKit.Centre, Vector2.Zero, new Vector2(150, 100), "", 56, Palette.Ink);
        // The panel reads this as it starts, so pack 0 is on display at once; an empty field would
        // give a "not a pack number" caption and no pictures.
        field.Text = "0";
        kit.Text(box.GameObject, "Pack number name", SceneKit.Top, new Vector2(0, 34), new Vector2(170, 40), "Pack", 28, Palette.Ink);
        return field;
    }

}
