using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Tools.Editor;

/// <summary>
/// One editable cell of the level editor: a faint background in its layer's colour, and a
/// marker in that colour shown while the cell holds a tile. A press toggles it, and so does the
/// pointer entering it while the designer drags.
/// </summary>
public sealed class EditorCell : GameComponent
{
    public SpriteRenderer Background = null!;
    public SpriteRenderer Marker = null!;

    /// <summary>The dealt picture, shown on the marker while the level is previewed.</summary>
    public SpriteRenderer Picture = null!;
    public Color[] LayerColours = Array.Empty<Color>();

    public int Layer, Row, Column, Value;

    public void Place(int layer, int row, int col, int value)
    {
        var colour = LayerColours.Length > layer ? LayerColours[layer] : Color.White;
        Background.Color = colour.WithAlpha(0.1f);
        Marker.Color = colour;
        this.Layer = layer;
        this.Row = row;
        this.Column = col;
        this.Value = value;
        Background.SortingOrder = 2 * layer;
        Marker.SortingOrder = 2 * layer + 1;
        Picture.SortingOrder = 2 * layer + 1;
        Marker.GameObject.SetActive(value == 1);
    }

    public void Toggle()
    {
        Value = Value == 0 ? 1 : 0;
        Marker.GameObject.SetActive(Value == 1);
        Session.FindSceneController()?.GetComponent<LevelEditor>()?.WriteLevel(Layer, Row, Column, Value);
    }

    protected override void OnTouchDown() => Toggle();

    protected override void OnPointerEnter()
    {
        if (Session.TakesTaps) Toggle();
    }
}
