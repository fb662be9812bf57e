using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Tools.Editor;

/// <summary>
/// One editable cell of the level editor: a faint background in its layer's colour, and a
/// marker in that colour shown while the cell holds a tile. A press toggles it, and so does the
/// pointer entering it while the designer drags.
/// </summary>
public sealed class MakeLevel_Unit : GameComponent
{
    public SpriteRenderer spriteObject = null!;
    public SpriteRenderer spriteUnit = null!;

    /// <summary>The dealt picture, shown on the marker while the level is previewed.</summary>
    public SpriteRenderer picture = null!;
    public Color[] arrColor = Array.Empty<Color>();

    public int matrix, row, col, value;

    public void setData(int matrix, int row, int col, int value)
    {
        var colour = arrColor.Length > matrix ? arrColor[matrix] : Color.White;
        spriteObject.Color = colour.WithAlpha(0.1f);
        spriteUnit.Color = colour;
        this.matrix = matrix;
        this.row = row;
        this.col = col;
        this.value = value;
        spriteObject.SortingOrder = 2 * matrix;
        spriteUnit.SortingOrder = 2 * matrix + 1;
        picture.SortingOrder = 2 * matrix + 1;
        spriteUnit.GameObject.SetActive(value == 1);
    }

    public void clickButton()
    {
        value = value == 0 ? 1 : 0;
        spriteUnit.GameObject.SetActive(value == 1);
        Session.FindSceneController()?.GetComponent<LevelEditor>()?.sendData(matrix, row, col, value);
    }

    protected override void OnTouchDown() => clickButton();

    protected override void OnPointerEnter()
    {
        if (Session.TakesTaps) clickButton();
    }
}
