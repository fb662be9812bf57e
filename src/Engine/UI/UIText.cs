namespace TileTiers.Engine;

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text label: size in canvas units, colour, alignment inside its rectangle.</summary>
public sealed class UIText : UIGraphic
{
    string text = "";
    float fontSize = 48f;
    TextAlign alignment = TextAlign.MiddleCenter;
    bool wrap = true;
    Color? outline;

    public UIText() => RaycastTarget = false;

    public string Text { get => text; set { value ??= ""; if (text != value) { text = value; MarkDrawChanged(); } } }
    public float FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; MarkDrawChanged(); } } }
    public TextAlign Alignment { get => alignment; set { alignment = value; MarkDrawChanged(); } }

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get => wrap; set { wrap = value; MarkDrawChanged(); } }

    /// <summary>A thin outline behind the glyphs, for labels over busy backdrops.</summary>
    public Color? Outline { get => outline; set { outline = value; MarkDrawChanged(); } }
}
