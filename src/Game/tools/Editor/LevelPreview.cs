using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;
using TileTiers.Game.Tools.LevelDesign;

namespace TileTiers.Game.Tools.Editor;

/// <summary>
/// Tries the level being drawn: deals it as a game would, shows each tile's picture, and dims
/// the tiles that are not free, so the designer sees where play can begin. Pressing again deals
/// anew; <see cref="close"/> returns to editing.
/// </summary>
public sealed class LevelPreview : Component
{
    public LevelEditor editor = null!;
    public UIText textPreview = null!;

    public bool isShowing { get; private set; }
    public int freeTiles { get; private set; }

    /// <summary>Deals the marked cells (again, when already showing) and shows the result.</summary>
    public void deal()
    {
        clearBoard();
        isShowing = true;
        editor.showHideAllMatrix(true);
        for (var m = 0; m < editor.Geometry.Layers; m++) editor.deacticeAllChild(editor.arrGrid[m]);
        var layers = editor.MarkedLayers();
        LevelBoard.Deal(World, editor.Layout, layers);
        var pictures = GameStatic.getSpritesInFolder(ConnectStatic.amountAnimalDifferent, GameStatic.LENGTH_CLASSIC_00_ANIMAL, GameStatic.packAnimal.folder);
        freeTiles = 0;
        for (var m = 0; m < editor.Geometry.Layers; m++)
            foreach (var cell in editor.CellsOf(m))
            {
                if (cell.value != 1) continue;
                var tile = ConnectStatic.objectAtVector(m, cell.row, cell.col);
                var value = ConnectStatic.valueAtVector(m, cell.row, cell.col);
                var free = tile?.isCurrentActive ?? false;
                if (free) freeTiles++;
                var tint = free ? Color.White : GameStatic.colorFade;
                cell.spriteUnit.Color = cell.arrColor[m] * tint;
                cell.picture.Sprite = value > 0 && value <= pictures.Length ? pictures[value - 1] : null;
                cell.picture.Color = tint;
                cell.picture.GameObject.SetActive(true);
            }
        var pair = ConnectStatic.FindPair(BoardLayout.Of(editor.Layout), out _, out _);
        textPreview.Text = string.Format("{0} tiles, {1} free{2}", ConnectStatic.amountUnit, freeTiles, pair ? "" : ", no free pair");
    }

    public void close()
    {
        if (!isShowing) return;
        clearBoard();
        isShowing = false;
        textPreview.Text = "";
        for (var m = 0; m < editor.Geometry.Layers; m++)
            foreach (var cell in editor.CellsOf(m))
            {
                cell.spriteUnit.Color = cell.arrColor[m];
                cell.picture.GameObject.SetActive(false);
            }
        editor.editLayer(editor.currentLayer);
    }

    /// <summary>Removes the dealt tiles (they carry no look; the cells stay as drawn).</summary>
    void clearBoard()
    {
        foreach (var tile in ConnectStatic.arrObject) World.Destroy(tile.GameObject);
        ConnectStatic.reset();
    }

    protected override void OnDestroy() => clearBoard();
}
