using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Scenes;

namespace TileTiers.Tools.TestScenes;

/// <summary>
/// The title picture: a pyramid of six stacked layers of tiles (7 × 6, 6 × 5, 5 × 4, 4 × 3, 3 × 2
/// and 2 × 1), each layer centred over the one below so that every tile rests on four, and lifted
/// up and left by a layer's thickness as on the board. Any scene can place it under a UI parent.
/// </summary>
public static class TitleArrangement
{
    public const string TileTemplate = "Tools/LogoTile";

    /// <summary>One tile in canvas units: the board's cell pitch at 125 units per world unit.</summary>
    public static readonly Vector2 TileSize = new Vector2(Tunables.ColumnPitch, Tunables.RowPitch) * CanvasPerWorldUnit;

    const float CanvasPerWorldUnit = 125f;

    /// <summary>The columns of each layer, bottom first.</summary>
    static readonly int[] Columns = { 7, 6, 5, 4, 3, 2 };

    /// <summary>The whole pyramid's size in canvas units (the bottom layer's).</summary>
    public static Vector2 Size => new(Columns[0] * TileSize.X, (Columns[0] - 1) * TileSize.Y);

    /// <summary>
    /// Builds the arrangement's containers under <paramref name="parent"/>, centred at
    /// <paramref name="position"/> of its <paramref name="anchor"/> and scaled by <paramref name="scale"/>,
    /// and returns its script: the tiles are dealt when it starts, so its counts can still be changed.
    /// </summary>
    public static LogoTiles Build(World world, GameObject parent, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        world.Services.Resources.RegisterTemplate(TileTemplate, BuildTile);
        var root = world.CreateUI("Title arrangement", parent, anchor, position, Size, SceneKit.Centre);
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        var containers = new GameObject[Columns.Length];
        for (var k = 0; k < containers.Length; k++)
        {
            var lift = k * BoardLayout.LayerLift * CanvasPerWorldUnit;
            containers[k] = world.CreateUI("matrix" + (k + 1), root, SceneKit.Centre, lift, Size, SceneKit.Centre);
            var layout = containers[k].AddComponent<TileGridLayout>();
            layout.Columns = Columns[k];
            layout.CellSize = TileSize;
        }
        var script = root.AddComponent<LogoTiles>();
        script.Template = world.Services.Resources.LoadTemplate(TileTemplate)!;
        (script.Matrix1, script.Matrix2, script.Matrix3) = (containers[0], containers[1], containers[2]);
        (script.Matrix4, script.Matrix5, script.Matrix6) = (containers[3], containers[4], containers[5]);
        return script;
    }

    // The face fills the cell pitch with the tile's thickness at its lower right, as a tile on the board;
    // the picture sits on the face proper.
    static GameObject BuildTile(World world)
    {
        var tile = world.CreateObject("Logo tile");
        tile.AddComponent<UIRect>().Place(SceneKit.Centre, Vector2.Zero, TileSize);
        tile.AddComponent<UIImage>().RaycastTarget = false;
        var offset = TileTiers.Game.Levels.TileTemplates.PictureOffset * CanvasPerWorldUnit;
        var picture = world.CreateImage("Logo picture", tile, SceneKit.Centre, offset, new Vector2(TileTiers.Game.Levels.TileTemplates.PictureSize * CanvasPerWorldUnit), Color.White, pivot: SceneKit.Centre);
        picture.RaycastTarget = false;
        return tile;
    }
}
