using TileTiers.Engine;

namespace TileTiers.Game.Scenes;

/// <summary>The colours every screen is drawn in, so the home screen, levels and panels look like one game.</summary>
public static class Palette
{
    /// <summary>Dark plum for text on the cream cards.</summary>
    public static readonly Color Ink = Color.FromHex("#3D3350");
    public static readonly Color InkSoft = Color.FromHex("#6E6483");
    public static readonly Color Gold = Color.FromHex("#FFC940");
    public static readonly Color Coral = Color.FromHex("#FF7A66");
    public static readonly Color Mint = Color.FromHex("#3FBF8F");
    public static readonly Color Sky = Color.FromHex("#4BA3F2");

    /// <summary>Behind a panel: dims the game and catches presses.</summary>
    public static readonly Color Dimmer = new(0.09f, 0.07f, 0.16f, 0.62f);

    /// <summary>Behind the win panel: light enough that the celebration still shows through.</summary>
    public static readonly Color DimmerLight = new(0.09f, 0.07f, 0.16f, 0.3f);

    /// <summary>A soft dark edge around white labels on bright backdrops.</summary>
    public static readonly Color Outline = new(0.16f, 0.11f, 0.25f, 0.55f);

    /// <summary>The empty track of a time bar.</summary>
    public static readonly Color BarTrack = new(0.24f, 0.2f, 0.31f, 0.35f);

    /// <summary>The inset of a card that holds tiles (the tutorial's table, the chooser's rows): the cream panel tinted soft green.</summary>
    public static readonly Color Tray = new(0.88f, 0.96f, 0.91f, 1f);

    /// <summary>A chooser row that is not the chosen one: the cream panel a shade darker.</summary>
    public static readonly Color TrayQuiet = new(0.95f, 0.92f, 0.87f, 1f);

    /// <summary>The empty mark of a choice not taken.</summary>
    public static readonly Color MarkEmpty = Color.FromHex("#E2D8C8");

    /// <summary>Behind the sky of a world scene until its backdrop is drawn.</summary>
    public static readonly Color WorldClear = Color.FromHex("#CFE6D8");
}
