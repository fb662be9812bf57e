/*
 * Build puts together the whole scene in one pass: first the camera with its back key and music,
 * then the pictures, then a canvas that the Add helpers fill one group at a time. The pictures
 * come before the buttons because AddSprites returns the transform that the Spin button turns.
 * After Build, what happens comes from the components and from the click and toggle callbacks set
 * here, which reach the notice and sharing through the world's Os service. Positions are written
 * out by hand, so moving one group means checking its neighbours.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend;
using TileTiers.Game.Frontend.Language;

namespace TileTiers.Desktop;

/// <summary>
/// A scene that exercises the host: overlapping sprites in sorting order, turned and tinted;
/// filled images; a sliced panel; text in English, Vietnamese and Japanese; a button, a toggle
/// group, a scroll view, an input field and the notice. Colours and places are fixed so the
/// window test can look for them.
/// </summary>
public static class DemoScene
{
    public static readonly Color Background = Color.FromHex("#1E2A44");
    public static readonly Color LabelColor = Color.FromHex("#FFD54A");
    /// <summary>
    /// Build draws one square for each entry, so a colour added here also widens the row.
    /// </summary>
    public static readonly Color[] Swatches = { Color.FromHex("#E53935"), Color.FromHex("#43A047"), Color.FromHex("#1E88E5") };

    public static readonly string[] Greetings =
    {
        "Please click BACK again to exit",
        "Bấm lần nữa để thoát",
        "もう一回戻るボタンを押してください。",
    };

    static readonly Vector2 Top = new(0.5f, 1f);

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 8f;
        cam.BackgroundColor = Background;
        camera.AddComponent<BackKey>();
        // DemoMusicStart finds this source with GetComponent when the scene starts, so both must
        // sit on the same object, with the clip and the loop set by then.
        var music = camera.AddComponent<AudioSource>();
        music.Clip = world.Services.Resources.LoadAudio("Music/0");
        music.Loop = true;
        camera.AddComponent<DemoMusicStart>();

        var spun = AddSprites(world);

        var canvas = world.CreateCanvas();
        world.CreateText("Title", canvas, Top, new Vector2(0, -50), new Vector2(1000, 110), "TileTiers — host check", 64, Color.White);
        // Lines are 90 high and 100 apart: the three greetings sit at -180, -280 and -380.
        for (var i = 0; i < Greetings.Length; i++)
            world.CreateText("Greeting " + i, canvas, Top, new Vector2(0, -180 - i * 100), new Vector2(1000, 90), Greetings[i], 52, LabelColor);

        AddFills(world, canvas);
        AddButton(world, canvas, spun);
        AddShareButton(world, canvas);
        AddToggles(world, canvas);
        AddScrollList(world, canvas);

        // Squares of 120 at steps of 140 leave gaps of 20: they sit at 40, 180 and 320 from the
        // corner.
        for (var i = 0; i < Swatches.Length; i++)
            world.CreateImage("Swatch " + i, canvas, Vector2.Zero, new Vector2(40 + i * 140, 200), new Vector2(120, 120), Swatches[i]);

        // The notice is the back key's own text, looked up by its English wording in the table for
        // the system's language.
        world.Services.Os.ShowNotice(GameTexts.For(world.Services.Os.LanguageCode)[BackKey.ToastEnglish]);
    }

    /// <summary>Five pictures in a row that overlap; sorting orders, not creation order, decide which is on top.</summary>
    static Transform AddSprites(World world)
    {
        // Picture 1 has order 2 and picture 2 has order 1, so the earlier one lies on top;
        // pictures 3 and 4 do the same. Centres 1.4 apart under a size of 2.2 give the overlap
        // that makes this visible.
        int[] orders = { 0, 2, 1, 4, 3 };
        float[] turns = { 0, 15, -10, 30, 0 };
        Transform? spun = null;
        for (var i = 0; i < 5; i++)
        {
            var go = world.CreateObject("Picture " + i);
            go.Transform.Position = new Vector3(-2.8f + i * 1.4f, 1.2f, 0);
            go.Transform.LocalEulerAngles = new Vector3(0, 0, turns[i]);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = world.Services.Resources.LoadSprite($"SpriteClassic/00_Animal/{i}")
                ?? world.Services.Resources.LoadSprite("UI/Circle");
            renderer.Size = new Vector2(2.2f, 2.2f);
            renderer.SortingOrder = orders[i];
            if (i == 4) renderer.Color = new Color(1f, 0.55f, 0.55f);
            // Picture 3, which starts at 30 degrees, is the one the Spin button turns.
            if (i == 3) spun = go.Transform;
        }
        // The loop always passes i == 3, so this is never null; shortening it below four pictures
        // would break that.
        return spun!;
    }

    static void AddFills(World world, GameObject canvas)
    {
        var ring = world.CreateImage("Radial fill", canvas, Top, new Vector2(-330, -1000), new Vector2(220, 220), Color.FromHex("#FB8C00"), "UI/Circle");
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0.7f;

        world.CreateImage("Bar back", canvas, Top, new Vector2(80, -1060), new Vector2(420, 60), new Color(0.25f, 0.28f, 0.35f));
        // Same place and size as the back, so the unfilled part shows it: 0.6 of 420 is 252 filled
        // and 168 of back.
        var bar = world.CreateImage("Bar fill", canvas, Top, new Vector2(80, -1060), new Vector2(420, 60), Color.FromHex("#26C6DA"));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;

        var column = world.CreateImage("Column fill", canvas, Top, new Vector2(410, -1000), new Vector2(60, 220), Color.FromHex("#AB47BC"));
        column.FillMethod = FillMethod.Vertical;
        column.FillAmount = 0.4f;

        var panel = world.CreateImage("Sliced panel", canvas, Top, new Vector2(80, -1140), new Vector2(420, 90), Color.White, "UI/Panel");
        // Without a sprite there is nothing to slice, so the panel stays a plain image and still
        // gets its label.
        if (panel.Sprite is { } sprite)
        {
            panel.Sprite = sprite.WithBorder(new Vector4(48, 48, 48, 48));
            panel.ImageType = ImageType.Sliced;
        }
        world.CreateLabel(panel.GameObject, "Sliced panel", 40, Color.FromHex("#263238"));
    }

    static void AddButton(World world, GameObject canvas, Transform spun)
    {
        var image = world.CreateImage("Spin button", canvas, Top, new Vector2(-260, -1290), new Vector2(360, 120), Color.White, "UI/ButtonWideGreen");
        world.CreateLabel(image.GameObject, "Spin", 52, Color.White).Outline = new Color(0, 0, 0, 0.6f);
        var click = world.Services.Resources.LoadAudio("Audio/Click");
        var speaker = image.GameObject.AddComponent<AudioSource>();
        // The angle is read at the click, not when the scene is built. The first click goes from
        // 30 to 390, which is the same heading, so BeyondFullTurn is needed to ask for the whole
        // turn.
        image.GameObject.AddComponent<UIButton>().OnClick(() =>
        {
            speaker.PlayOneShot(click);
            var z = spun.LocalEulerAngles.Z;
            spun.RotateTo(new Vector3(0, 0, z + 360), 1f, RotateMode.BeyondFullTurn);
            world.Services.Os.ShowNotice("Spinning");
        });
    }

    static void AddShareButton(World world, GameObject canvas)
    {
        var image = world.CreateImage("Share button", canvas, Top, new Vector2(-260, -1420), new Vector2(360, 110), Color.White, "UI/ButtonWideBlue");
        world.CreateLabel(image.GameObject, "Share", 48, Color.White).Outline = new Color(0, 0, 0, 0.6f);
        // The package identifier is read at each click, when the text is put together.
        image.GameObject.AddComponent<UIButton>().OnClick(() =>
            world.Services.Os.ShareText("TileTiers: match the tiles, clear the board. " + world.Services.Os.PackageIdentifier));
    }

    static void AddToggles(World world, GameObject canvas)
    {
        var group = world.CreateObject("Languages", canvas.Transform).AddComponent<UIToggleGroup>();
        string[] codes = { "en", "vi", "ja" };
        for (var i = 0; i < codes.Length; i++)
        {
            // A copy made inside the loop: the callback below runs long after it, and each one
            // must keep its own code. Capturing i instead would leave them all with 3.
            var code = codes[i];
            var back = world.CreateImage("Toggle " + code, canvas, Top, new Vector2(90 + i * 150, -1270), new Vector2(120, 120), new Color(0.3f, 0.33f, 0.42f), "UI/Circle");
            var check = world.CreateImage("Check " + code, back.GameObject, new Vector2(0.5f), Vector2.Zero, new Vector2(80, 80), Color.White, "UI/IconCheck");
            // The check lies over the circle that holds the toggle, so it must not take the taps
            // meant for it.
            check.RaycastTarget = false;
            world.CreateText("Code " + code, back.GameObject, new Vector2(0.5f, 0f), new Vector2(0, -28), new Vector2(120, 44), code.ToUpperInvariant(), 36, Color.White);
            var toggle = back.GameObject.AddComponent<UIToggle>();
            toggle.Checkmark = check;
            toggle.Group = group;
            // Exactly one toggle starts on: "ja" turns on the third, and a language outside the
            // three, such as "fr", falls to the first. Setting it without notifying keeps the
            // build from raising a notice.
            toggle.SetIsOnWithoutNotify(code == world.Services.Os.LanguageCode || (i == 0 && world.Services.Os.LanguageCode is not ("vi" or "ja")));
            // Only the toggle going on speaks, so a change of language gives one notice, in the
            // language chosen.
            toggle.OnValueChanged(on => { if (on) world.Services.Os.ShowNotice(GameTexts.For(code)[BackKey.ToastEnglish]); });
        }
    }

    static void AddScrollList(World world, GameObject canvas)
    {
        var field = world.CreateImage("Input", canvas, new Vector2(1, 0), new Vector2(-40, 370), new Vector2(480, 80), new Color(0.95f, 0.95f, 0.97f));
        var input = field.GameObject.AddComponent<UIInputField>();
        input.Placeholder = "Type here…";
        // Starts empty because the field is given this label for its text; the insets of 20 keep
        // that text off the field's edges.
        input.Label = world.CreateLabel(field.GameObject, "", 40, Color.FromHex("#37474F"));
        input.Label.Rect.Stretch(left: 20, right: 20);
        input.Label.Alignment = TextAlign.MiddleLeft;

        var view = world.CreateImage("Scroll view", canvas, new Vector2(1, 0), new Vector2(-40, 40), new Vector2(480, 300), new Color(0.12f, 0.16f, 0.26f));
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        // Twelve rows of 80 make 960 in a view of 300, which leaves 660 to scroll. The row count
        // and height appear again in the loop below and must change together.
        var content = world.CreateUI("Content", view.GameObject, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(480, 12 * 80));
        scroll.Content = content.GetComponent<UIRect>();
        for (var i = 0; i < 12; i++)
        {
            // Each row is 70 high in a slot of 80, starting 5 down, so 10 is left between rows;
            // the last one starts at -885.
            var row = world.CreateImage("Row " + i, content, new Vector2(0.5f, 1f), new Vector2(0, -i * 80 - 5), new Vector2(460, 70),
                i % 2 == 0 ? new Color(0.2f, 0.26f, 0.4f) : new Color(0.16f, 0.21f, 0.33f));
            world.CreateLabel(row.GameObject, $"Row {i + 1} — scroll me", 36, Color.White);
        }
    }
}
