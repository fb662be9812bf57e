using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Tools.LevelDesign;

namespace TileTiers.Tools.Editor;

/// <summary>
/// Tries the level being drawn: deals it as a game would, shows each tile's picture, and dims
/// the tiles that are not free, so the designer sees where play can begin. Pressing again deals
/// anew; <see cref="close"/> returns to editing.
/// </summary>
public sealed class LevelPreview : GameComponent
{
    public LevelEditor editor = null!;
    public UIText textPreview = null!;

    /// <summary>The board of the preview being shown, if any.</summary>
    public Board? Board { get; private set; }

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
        var board = Board = LevelBoard.Deal(World, editor.Layout, layers);
        var pictures = Session.Pictures.DrawFromFolder(board.PictureCount, PictureCatalogue.LENGTH_CLASSIC_00_ANIMAL, PictureCatalogue.packAnimal.folder);
        freeTiles = 0;
        for (var m = 0; m < editor.Geometry.Layers; m++)
            foreach (var cell in editor.CellsOf(m))
            {
                if (cell.value != 1) continue;
                var tile = board.TileAt(m, cell.row, cell.col);
                var value = board.ValueAt(m, cell.row, cell.col);
                var free = tile?.isCurrentActive ?? false;
                if (free) freeTiles++;
                var tint = free ? Color.White : Tunables.BlockedLook;
                cell.spriteUnit.Color = cell.arrColor[m] * tint;
                cell.picture.Sprite = value > 0 && value <= pictures.Length ? pictures[value - 1] : null;
                cell.picture.Color = tint;
                cell.picture.GameObject.SetActive(true);
            }
        var pair = board.FindPair(out _, out _);
        textPreview.Text = string.Format("{0} tiles, {1} free{2}", board.TileCount, freeTiles, pair ? "" : ", no free pair");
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
        if (Board == null) return;
        foreach (var tile in Board.Tiles) World.Destroy(tile.GameObject);
        Board = null;
    }

    protected override void OnDestroy() => clearBoard();
}
