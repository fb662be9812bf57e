using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Tools.LevelDesign;

namespace TileTiers.Tools.Editor;

/// <summary>
/// Tries the level being drawn: deals it as a game would, shows each tile's picture, and dims
/// the tiles that are not free, so the designer sees where play can begin. Pressing again deals
/// anew; <see cref="Close"/> returns to editing.
/// </summary>
public sealed class LevelPreview : GameComponent
{
    public LevelEditor Editor = null!;
    public UIText TextPreview = null!;

    /// <summary>The board of the preview being shown, if any.</summary>
    public Board? Board { get; private set; }

    public bool IsShowing { get; private set; }
    public int FreeTiles { get; private set; }

    /// <summary>Deals the marked cells (again, when already showing) and shows the result.</summary>
    public void Deal()
    {
        ClearBoard();
        IsShowing = true;
        Editor.ShowAllLayers(true);
        for (var m = 0; m < Editor.Geometry.Layers; m++) Editor.HideAllCells(Editor.LayerGrids[m]);
        var layers = Editor.MarkedLayers();
        var board = Board = LevelBoard.Deal(World, Editor.Layout, layers);
        var pictures = Session.Pictures.DrawFromFolder(board.PictureCount, PictureCatalogue.AnimalPictures, PictureCatalogue.AnimalPack.Folder);
        FreeTiles = 0;
        for (var m = 0; m < Editor.Geometry.Layers; m++)
            foreach (var cell in Editor.CellsOf(m))
            {
                if (cell.Value != 1) continue;
                var tile = board.TileAt(m, cell.Row, cell.Column);
                var value = board.ValueAt(m, cell.Row, cell.Column);
                var free = tile?.IsFree ?? false;
                if (free) FreeTiles++;
                var tint = free ? Color.White : Tunables.BlockedLook;
                cell.Marker.Color = cell.LayerColours[m] * tint;
                cell.Picture.Sprite = value > 0 && value <= pictures.Length ? pictures[value - 1] : null;
                cell.Picture.Color = tint;
                cell.Picture.GameObject.SetActive(true);
            }
        var pair = board.FindPair(out _, out _);
        TextPreview.Text = string.Format("{0} tiles, {1} free{2}", board.TileCount, FreeTiles, pair ? "" : ", no free pair");
    }

    public void Close()
    {
        if (!IsShowing) return;
        ClearBoard();
        IsShowing = false;
        TextPreview.Text = "";
        for (var m = 0; m < Editor.Geometry.Layers; m++)
            foreach (var cell in Editor.CellsOf(m))
            {
                cell.Marker.Color = cell.LayerColours[m];
                cell.Picture.GameObject.SetActive(false);
            }
        Editor.EditLayer(Editor.CurrentLayer);
    }

    /// <summary>Removes the dealt tiles (they carry no look; the cells stay as drawn).</summary>
    void ClearBoard()
    {
        if (Board == null) return;
        foreach (var tile in Board.Tiles) World.Destroy(tile.GameObject);
        Board = null;
    }

    protected override void OnDestroy() => ClearBoard();
}
