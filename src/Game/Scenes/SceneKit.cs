using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Frontend.Language;

namespace TileTiers.Game.Scenes;

/// <summary>The looks a button can take: its sprite colour, and whether it is the wide or the round kind.</summary>
public enum ButtonColor { Green, Blue, Orange, Red, Purple }

/// <summary>
/// Builds the parts every scene is made of (canvas, bars, cards, panels, buttons with their
/// bindings, labels, the sound switches) in one style, so the scenes are written the same way.
/// Sizes are canvas units of the 1080 × 1920 reference screen.
/// </summary>
public sealed class SceneKit
{
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    public static readonly Vector2 WideButton = new(420, 140);
    public const float RoundSize = 150f;
    const float PanelBorder = 48f;

    /// <summary>How far a button shrinks while it is held: the press is seen before it is let go.</summary>
    public const float PressedScale = 0.93f;

    /// <summary>A tile face is this much wider than tall, as on the board.</summary>
    public const float TileAspect = 192f / 266f;

    public SceneKit(World world) => World = world;

    public World World { get; }

    public Sprite? Sprite(string path) => World.Services.Resources.LoadSprite(path);

    public GameObject Canvas(string name = "Canvas", int sortingOrder = 0) => World.CreateCanvas(name, sortingOrder);

    public UIImage Image(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? sprite = null, Color? color = null, Vector2? pivot = null)
    {
        var image = World.CreateImage(name, parent, anchor, position, size, color ?? Color.White, sprite, pivot);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An image filling its parent.</summary>
    public UIImage Fill(GameObject parent, string name, Color color, string? sprite = null)
    {
        var image = World.CreateImage(name, parent, Centre, Vector2.Zero, Vector2.Zero, color, sprite);
        image.Rect.Stretch();
        return image;
    }

    public UIText Text(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize,
        Color color, TextAlign align = TextAlign.MiddleCenter, bool outline = false)
    {
        var label = World.CreateText(name, parent, anchor, position, size, text, fontSize, color, align);
        if (outline) label.Outline = Palette.Outline;
        // Every worded label is shown in the player's language; numbers and marks are the same in all.
        if (text.Any(char.IsLetter)) label.GameObject.AddComponent<TranslatedLabel>().English = text;
        return label;
    }

    /// <summary>A bar across the whole width at the top or bottom of its parent.</summary>
    public UIImage Bar(GameObject parent, string name, bool top, float height, string sprite)
    {
        var image = World.CreateImage(name, parent, top ? Top : Bottom, Vector2.Zero, new Vector2(0, height), Color.White, sprite);
        var rect = image.Rect;
        rect.AnchorMin = new Vector2(0, top ? 1 : 0);
        rect.AnchorMax = new Vector2(1, top ? 1 : 0);
        rect.Pivot = new Vector2(0.5f, top ? 1 : 0);
        return image;
    }

    /// <summary>A cream card with a soft border, drawn sliced so any size keeps its corners.</summary>
    public UIImage Card(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var card = World.CreateImage(name, parent, anchor, position, size, Color.White, null, pivot);
        if (Sprite("UI/Panel") is { } panel)
        {
            card.Sprite = panel.WithBorder(new Vector4(PanelBorder));
            card.ImageType = ImageType.Sliced;
        }
        return card;
    }

    /// <summary>
    /// A panel over the whole screen: a dimmer that catches every press, and a card in the middle
    /// with its title. Hidden until shown. Returns the panel (to show) and its card (to fill).
    /// </summary>
    public (GameObject panel, GameObject card) Panel(GameObject canvas, string name, Vector2 cardSize, string title, float cardY = 0)
    {
        var panel = World.CreateImage(name, canvas, Centre, Vector2.Zero, Vector2.Zero, Palette.Dimmer);
        panel.Rect.Stretch();
        var card = Card(panel.GameObject, name + " card", Centre, new Vector2(0, cardY), cardSize);
        Text(card.GameObject, name + " title", Top, new Vector2(0, -70), new Vector2(cardSize.X - 120, 110), title, 76, Palette.Ink);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, card.GameObject);
    }

    /// <summary>A wide button with a label (and an icon before it), running the actions in order when pressed.</summary>
    public UIButton Button(GameObject parent, string name, Vector2 anchor, Vector2 position, ButtonColor color, string label,
        string? icon, params Action[] onClick) =>
        Button(parent, name, anchor, position, WideButton, color, label, icon, onClick);

    public UIButton Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ButtonColor color, string label,
        string? icon, params Action[] onClick)
    {
        var image = World.CreateImage(name, parent, anchor, position, size, Color.White, "UI/ButtonWide" + color, Centre);
        var lip = size.Y * 5f / 120f;
        var textLeft = 0f;
        if (icon != null)
        {
            var iconSize = size.Y * 0.5f;
            Image(image.GameObject, name + " icon", new Vector2(0, 0.5f), new Vector2(size.Y * 0.42f, lip), new Vector2(iconSize), icon, null, Centre);
            textLeft = size.Y * 0.45f;
        }
        var text = Text(image.GameObject, name + " label", Centre, new Vector2(textLeft / 2f, lip), new Vector2(size.X - textLeft - 30, size.Y * 0.8f),
            label, size.Y * 0.4f, Color.White, outline: true);
        text.Wrap = false;
        return Bind(image.GameObject.AddComponent<UIButton>(), onClick);
    }

    /// <summary>A round button showing a white icon.</summary>
    public UIButton RoundButton(GameObject parent, string name, Vector2 anchor, Vector2 position, ButtonColor color, string icon,
        params Action[] onClick) =>
        RoundButton(parent, name, anchor, position, RoundSize, color, icon, onClick);

    public UIButton RoundButton(GameObject parent, string name, Vector2 anchor, Vector2 position, float size, ButtonColor color, string icon,
        params Action[] onClick)
    {
        var plate = RoundPlate(parent, name, anchor, position, size, color);
        Image(plate, name + " icon", Centre, new Vector2(0, size * 5f / 128f), new Vector2(size * 0.56f), icon);
        return Bind(plate.AddComponent<UIButton>(), onClick);
    }

    /// <summary>A round button showing a short white text where the icon would be (the "?" that opens the tutorial).</summary>
    public UIButton RoundTextButton(GameObject parent, string name, Vector2 anchor, Vector2 position, float size, ButtonColor color, string text,
        params Action[] onClick)
    {
        var plate = RoundPlate(parent, name, anchor, position, size, color);
        var label = Text(plate, name + " label", Centre, new Vector2(0, size * 7f / 128f), new Vector2(size), text, size * 0.6f, Color.White, outline: true);
        label.Wrap = false;
        return Bind(plate.AddComponent<UIButton>(), onClick);
    }

    // The plate's top face sits a little above its middle: the lip below is its thickness.
    GameObject RoundPlate(GameObject parent, string name, Vector2 anchor, Vector2 position, float size, ButtonColor color) =>
        World.CreateImage(name, parent, anchor, position, new Vector2(size), Color.White, "UI/ButtonRound" + color, Centre).GameObject;

    // Every button of the game is made here, so every one shrinks under the finger alike.
    static UIButton Bind(UIButton button, Action[] onClick)
    {
        button.PressedScale = PressedScale;
        foreach (var action in onClick) button.OnClick(action);
        return button;
    }

    /// <summary>The sound switch: one round button whose icon shows the saved state, saved when pressed.</summary>
    public UIButton SoundSwitch(GameObject parent, Vector2 anchor, Vector2 position, float size = RoundSize)
    {
        var script = World.CreateObject("Sound switch", parent.Transform).AddComponent<SoundSwitch>();
        var button = Switch(parent, "Sound", anchor, position, size, "UI/IconSoundOn", "UI/IconSoundOff", new Action[] { script.SoundClick }, out var on, out var off);
        (script.SoundOn, script.SoundOff) = (on, off);
        return button;
    }

    /// <summary>The music switch, alike. Its own operation is silent, so the button carries the click.</summary>
    public UIButton MusicSwitch(GameObject parent, Vector2 anchor, Vector2 position, float size = RoundSize)
    {
        var script = World.CreateObject("Music switch", parent.Transform).AddComponent<MusicSwitch>();
        var button = Switch(parent, "Music", anchor, position, size, "UI/IconMusicOn", "UI/IconMusicOff",
            new Action[] { PlayClick, script.SoundClick }, out var on, out var off);
        (script.MusicOn, script.MusicOff) = (on, off);
        return button;
    }

    /// <summary>A round button with two icons, one of which its switch shows.</summary>
    UIButton Switch(GameObject parent, string name, Vector2 anchor, Vector2 position, float size, string onIcon, string offIcon, Action[] onClick,
        out GameObject on, out GameObject off)
    {
        var button = RoundButton(parent, name, anchor, position, size, ButtonColor.Purple, onIcon, onClick);
        on = button.GameObject.Transform.GetChild(0).GameObject;
        off = Image(button.GameObject, name + " off icon", Centre, new Vector2(0, size * 5f / 128f), new Vector2(size * 0.56f), offIcon).GameObject;
        return button;
    }

    /// <summary>A small round counter at the top-right of a button (the hint and shuffle uses left).</summary>
    public UIText Badge(GameObject button, string name, float size = 70)
    {
        var badge = Image(button, name, TopRight, new Vector2(-size * 0.3f, -size * 0.3f), new Vector2(size), "UI/Circle", Palette.Coral);
        var text = Text(badge.GameObject, name + " number", Centre, new Vector2(0, 2), new Vector2(size, size), "", size * 0.55f, Color.White);
        text.Wrap = false;
        return text;
    }

    /// <summary>
    /// A tile as the board shows it: a face of the level's kind with a picture on it, the picture a
    /// little up and left of the middle where the face's thickness leaves room.
    /// </summary>
    public (UIImage face, UIImage picture) Tile(GameObject parent, string name, Vector2 anchor, Vector2 position, float width, int face, string? picture)
    {
        var size = new Vector2(width, width / TileAspect);
        var faceImage = Image(parent, name, anchor, position, size, PictureCatalogue.TileFaceFolder + "/" + face, pivot: Centre);
        var pictureImage = Image(faceImage.GameObject, name + " picture", Centre, new Vector2(-size.X * 0.02f, size.Y * 0.028f),
            new Vector2(size.X * 0.79f), picture, pivot: Centre);
        return (faceImage, pictureImage);
    }

    /// <summary>The back key of a screen: on its own, the exit notice and a double press leaves the game; a game's keys give it the pause instead.</summary>
    // Beside it, the keyboard's Tab, arrows and Enter over the screen's buttons.
    public BackKey BackKey() => World.CreateObject("Back key").AddComponent<Frontend.Keyboard.ButtonFocus>().GameObject.AddComponent<BackKey>();

    /// <summary>The sound players and, in the home scene, nothing else: they keep themselves across loads.</summary>
    public void SoundPlayers()
    {
        World.CreateObject("Sound player").AddComponent<SoundEffects>();
        World.CreateObject("Music player").AddComponent<MusicPlayer>();
    }

    /// <summary>The click of a button, from the session's sound player (bound to buttons that make no sound of their own).</summary>
    public void PlayClick() => GameSession.Of(World).Sounds?.PlayClick();

    /// <summary>
    /// A play scene's "GameController": tagged so the game finds it, carrying the scene's driver,
    /// the scene operations and the desktop keys (which take over the screen's back key).
    /// </summary>
    public (T driver, Screens scenes, Levels.LevelKeys keys) GameController<T>(Func<GameObject, T> addDriver) where T : Component
    {
        var controller = World.CreateObject("GameController");
        controller.Tag = Tunables.TagController;
        var driver = addDriver(controller);
        var scenes = controller.AddComponent<Screens>();
        var keys = controller.AddComponent<Levels.LevelKeys>();
        controller.AddComponent<Frontend.Keyboard.TileFocus>();
        keys.Back = BackKey();
        return (driver, scenes, keys);
    }

    /// <summary>An object carrying one copy of the scene operations, for the buttons to call.</summary>
    public Screens SceneOperations() => World.CreateObject("Screens").AddComponent<Screens>();
}
