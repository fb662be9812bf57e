/*
 * Builds the home screen from code and hands the HomeScreen component the labels, images and rects
 * it works with later. Build runs from back to front, because what is made later on a canvas lies
 * over what was made earlier: backdrop, bar, title, list, then panels. The list's cards share one
 * cursor, y, passed by reference; each card is placed at it and moves it below itself, and its
 * last value gives the content's height. The top bar's buttons come at the end since they open
 * panels that must exist first.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Scenes;

/// <summary>
/// The home screen: the start-up component and the sound players first (everything after them reads
/// the saved records), the back key, a backdrop, the top bar (switches, pictures, tutorial, rate,
/// share, exit), the title with sample tiles, the scrolling list of the two tracks and the best
/// scores, and over them the picture chooser and the tutorial.
/// </summary>
public static class HomeScene
{
    const float TopBarHeight = 190f;
    /// <summary>
    /// Sets the track and score cards, and its width also serves the how-to-play card and the
    /// scroll content, which is 40 wider.
    /// </summary>
    static readonly Vector2 CardSize = new(900, 380);

    // The band under the list: its scroll arrow, and the host's notices, which so never hide a card.
    const float ListBottom = 230f;

    public static void Build(World world)
    {
        var kit = new SceneKit(world);
        world.CreateObject("Start-up").AddComponent<StartUp>();
        kit.SoundPlayers();
        world.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.WorldClear;
        var scenes = kit.SceneOperations();
        // The labels on this component are set piece by piece below; a new card whose text changes
        // at run time needs its label handed over in the same way.
        var home = world.CreateObject("Home screen").AddComponent<HomeScreen>();
        kit.BackKey();

        var canvas = kit.Canvas();
        // First on the canvas, so that everything else is drawn over it.
        kit.Fill(canvas, "Backdrop", Color.White).GameObject.AddComponent<RandomBackground>();

        var top = kit.Bar(canvas, "Top bar", top: true, TopBarHeight, "UI/BarTop").GameObject;
        home.PanelTop = top;

        kit.Text(canvas, "Title", SceneKit.Top, new Vector2(0, -250), new Vector2(1000, 180), "TileTiers", 150, Color.White, outline: true);
        kit.Text(canvas, "Tagline", SceneKit.Top, new Vector2(0, -412), new Vector2(1000, 70), "Match the tiles, clear the board", 48, Palette.Ink);
        home.TitleImages = SampleTiles(kit, canvas);

        var list = PlayList(kit, canvas, home);
        var content = list.content;
        // The cursor runs downwards from 20 under the content's top. Four cards of 380 + 30 take
        // it from -20 to -1660, and the how-to-play card, 560 + 30, to -2250.
        var y = -20f;
        home.TextLevelEasy = TrackCard(kit, content, "Easy track", ref y, "Calm boards, no clock. Easy and Medium layouts take turns.",
            ButtonColor.Green, scenes.PlayClick, scenes.OpenGameEasy);
        home.TextLevelHard = TrackCard(kit, content, "Hard track", ref y, "Beat the clock: two seconds for every tile on the board.",
            ButtonColor.Orange, scenes.PlayClick, scenes.OpenGameHard);
        (home.TextBestScoreEndless, home.TextBestScoreZumbla) = ScoresCard(kit, content, ref y);
        HowToPlayCard(kit, content, home, ref y);
        // Must follow the last card, since the height comes from where the cursor stopped: 2250 +
        // 20 = 2270. A card added after this line would lie outside the content.
        content.Rect.SizeDelta = new Vector2(CardSize.X + 40, -y + 20);

        // The panels last, so they lie over everything else.
        var chooser = ChooserPanel.Build(kit, canvas, scenes, home.SetSpriteRandom);
        var tutorial = TutorialPanel.Build(kit, canvas, top, scenes);
        home.PanelTutorial = tutorial.GameObject;
        // The buttons are children of the bar made earlier, so although they are made last they
        // still lie under the panels.
        TopBarButtons(kit, top, scenes, tutorial, chooser);
    }

    /// <summary>
    /// Seven round buttons evenly along the bar: the two switches, the pictures and the tutorial on
    /// the left; rate, share and exit on the right.
    /// </summary>
    static void TopBarButtons(SceneKit kit, GameObject top, Screens scenes, TutorialDemo tutorial, PictureChooser chooser)
    {
        const float IconSize = 122f;
        // Seven centres have six gaps. On a bar 1080 wide they run from 100 to 980, so 880 / 6 is
        // about 146.7, which leaves roughly 25 between icons of 122.
        const float IconPitch = 880f / 6f;
        Vector2 Left(int i) => new(100 + i * IconPitch, -92);
        // Counts inwards from the right edge, so 0 is the outermost button. With a 1080-wide bar,
        // Right(2) is at about 686.7, one pitch after Left(3) at 540, and the two halves meet
        // evenly.
        Vector2 Right(int i) => new(-100 - i * IconPitch, -92);
        kit.SoundSwitch(top, SceneKit.TopLeft, Left(0), IconSize);
        kit.MusicSwitch(top, SceneKit.TopLeft, Left(1), IconSize);
        // The chooser component sits on the panel itself, so activating its object shows the whole
        // panel.
        kit.RoundButton(top, "Pictures", SceneKit.TopLeft, Left(2), IconSize, ButtonColor.Blue, "UI/IconPictures",
            scenes.PlayClick, () => chooser.GameObject.SetActive(true));
        kit.RoundTextButton(top, "Tutorial", SceneKit.TopLeft, Left(3), IconSize, ButtonColor.Blue, "?", scenes.PlayClick, tutorial.Open);
        kit.RoundButton(top, "Rate", SceneKit.TopRight, Right(2), IconSize, ButtonColor.Orange, "UI/IconRate", scenes.PlayClick, scenes.Rating);
        kit.RoundButton(top, "Share", SceneKit.TopRight, Right(1), IconSize, ButtonColor.Green, "UI/IconShare", scenes.PlayClick, scenes.ShareGame);
        kit.RoundButton(top, "Exit", SceneKit.TopRight, Right(0), IconSize, ButtonColor.Red, "UI/IconExit", scenes.PlayClick, scenes.ExitGame);
    }

    /// <summary>Five tiles in a row on the level's faces, showing pictures of the chosen set.</summary>
    static UIImage?[] SampleTiles(SceneKit kit, GameObject canvas)
    {
        var pictures = new UIImage?[5];
        // Faces, tilts and pictures are read with the same index, so all three need the same
        // number of entries.
        int[] faces = { 0, 4, 9, 3, 5 };
        float[] tilt = { -8, 4, 0, -4, 8 };
        for (var i = 0; i < pictures.Length; i++)
        {
            // Centres run from -360 to 360 in steps of 180, and the middle tile hangs 18 lower. No
            // picture is named here: HomeScreen gets the images through TitleImages and puts the
            // chosen set on them.
            var (face, picture) = kit.Tile(canvas, "Sample tile " + i, SceneKit.Top, new Vector2(-360 + i * 180, -615 - (i == 2 ? 18 : 0)), 154, faces[i], null);
            face.Transform.LocalEulerAngles = new Vector3(0, 0, tilt[i]);
            picture.GameObject.Name = "Sample picture " + i;
            pictures[i] = picture;
        }
        return pictures;
    }

    /// <summary>
    /// Makes the scrolling viewport and its still empty content, and connects both to HomeScreen
    /// and to the arrow that hints at more below. The caller adds the cards and then sets the
    /// content's height.
    /// </summary>
    static (UIScrollView view, UIImage content) PlayList(SceneKit kit, GameObject canvas, HomeScreen home)
    {
        var world = kit.World;
        var viewport = world.CreateImage("Play list", canvas, SceneKit.Centre, Vector2.Zero, Vector2.Zero, Color.Clear);
        // Insets from the canvas edges: 780 at the top clears the title and sample tiles, and
        // ListBottom keeps the lower band free.
        viewport.Rect.Stretch(left: 60, bottom: ListBottom, right: 60, top: 780);
        var scroll = viewport.GameObject.AddComponent<UIScrollView>();
        var content = world.CreateImage("Play list content", viewport.GameObject, SceneKit.Top, Vector2.Zero, new Vector2(CardSize.X + 40, 100), Color.Clear);
        // Clear, yet it takes the pointer, so a drag that begins in a gap between cards also
        // reaches the list.
        content.RaycastTarget = true;
        scroll.Content = content.Rect;
        home.PlayList = content.Rect;
        scroll.OnValueChanged(_ => home.SaveScroll());

        var hint = viewport.GameObject.AddComponent<ScrollHint>();
        hint.List = scroll;
        // A child of the canvas and not of the viewport, so it stays put while the list scrolls;
        // 115 is the middle of the 230 band.
        var arrow = kit.RoundButton(canvas, "More below", SceneKit.Bottom, new Vector2(0, ListBottom / 2f), 110, ButtonColor.Blue, "UI/IconDown",
            kit.PlayClick, hint.ShowMore);
        hint.Arrow = arrow.GameObject;
        return (scroll, content);
    }

    /// <summary>
    /// Adds one card at y and moves y below it, so the order of calls is the order on screen. The
    /// title is both the heading and the start of the part names. The returned label is empty until
    /// HomeScreen writes a level or best score into it, and the play actions go to the button in
    /// the order given.
    /// </summary>
    static UIText TrackCard(SceneKit kit, UIImage content, string title, ref float y, string about, ButtonColor color,
        params Action[] play)
    {
        var card = kit.Card(content.GameObject, title, SceneKit.Top, new Vector2(0, y), CardSize, SceneKit.Top).GameObject;
        kit.Text(card, title + " title", SceneKit.TopLeft, new Vector2(60, -40), new Vector2(480, 80), title, 64, Palette.Ink, TextAlign.MiddleLeft);
        var level = kit.Text(card, title + " level", SceneKit.TopLeft, new Vector2(60, -130), new Vector2(480, 80), "", 56, Palette.Coral, TextAlign.MiddleLeft);
        kit.Text(card, title + " about", SceneKit.TopLeft, new Vector2(60, -215), new Vector2(500, 130), about, 36, Palette.InkSoft, TextAlign.UpperLeft);
        kit.Button(card, title + " play", new Vector2(1, 0.5f), new Vector2(-200, 0), new Vector2(300, 130), color, "Play", "UI/IconPlay", play);
        // The card's height and a gap of 30: the first card takes y from -20 to -430.
        y -= CardSize.Y + 30;
        return level;
    }

    /// <summary>The two score modes, each a card like the tracks' with its best score in place of a level.</summary>
    static (UIText endless, UIText zumbla) ScoresCard(SceneKit kit, UIImage content, ref float y)
    {
        var scenes = kit.SceneOperations();
        var endless = TrackCard(kit, content, "Endless", ref y, "Lines of tiles keep rising: pair any two alike before one reaches the top.",
            ButtonColor.Blue, scenes.PlayClick, scenes.OpenGameEndless);
        var zumbla = TrackCard(kit, content, "Zumbla", ref y, "Tiles wind along a track: pair free ones before the push that brings one to its end.",
            ButtonColor.Purple, scenes.PlayClick, scenes.OpenGameZumbla);
        return (endless, zumbla);
    }

    /// <summary>How to play, and below it the language and credits buttons.</summary>
    static void HowToPlayCard(SceneKit kit, UIImage content, HomeScreen home, ref float y)
    {
        var size = new Vector2(CardSize.X, 560);
        var card = kit.Card(content.GameObject, "How to play", SceneKit.Top, new Vector2(0, y), size, SceneKit.Top).GameObject;
        kit.Text(card, "How to play title", SceneKit.TopLeft, new Vector2(60, -40), new Vector2(600, 80), "How to play", 56, Palette.Ink, TextAlign.MiddleLeft);
        kit.Text(card, "How to play text", SceneKit.TopLeft, new Vector2(60, -120), new Vector2(780, 300),
            "Click two free tiles with the same picture to take them off. A tile is free when nothing lies on it and one of its sides is open. " +
            "Stuck? The bulb shows a pair (H), the arrows shuffle (S); P or Esc pauses. No mouse? The arrow keys move the ring, Enter takes a tile.",
            38, Palette.InkSoft, TextAlign.UpperLeft);
        // LanguagePanel.Build runs here, while the scene is being built, and not on the click;
        // what the button receives is the action it returns, which shows the panel. Credits below
        // works the same way.
        var language = kit.Button(card, "Language", new Vector2(0, 0), new Vector2(230, 80), new Vector2(360, 100), ButtonColor.Blue, "", null,
            kit.PlayClick, LanguagePanel.Build(kit));
        // The button is made with an empty caption, so its text is looked up among its children
        // and handed to HomeScreen to fill.
        home.TextLanguage = language.GameObject.GetComponentInChildren<UIText>();
        kit.Button(card, "Credits", new Vector2(1, 0), new Vector2(-200, 80), new Vector2(300, 100), ButtonColor.Purple, "Credits", null,
            kit.PlayClick, CreditsPanel.Build(kit));
        // Uses this card's own height of 560, not CardSize.Y, or the content would come out too
        // short.
        y -= size.Y + 30;
    }
}
