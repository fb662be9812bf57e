using System.Numerics;
using TileTiers.Game.Boards;

namespace TileTiers.Game.Levels;

/// <summary>
/// Where a level's stack stands in its view. Every layer leans up and left by its lift, so a tall
/// stack reaches beyond the bottom layer by up to seven lifts. The frame of a set of cells is the
/// rectangle their tiles' bodies cover: across, the tiles alone, so that every stack is centred
/// whichever layers it fills; up and down, together with the whole bottom layer, so that a level
/// keeps the height it was designed at on the grid. The view looks at <see cref="ViewCentre"/>, and
/// the layer anchors are moved by <see cref="AnchorShift"/> so that the frame's middle lands there.
/// </summary>
public static class BoardFrame
{
    /// <summary>The frame of the tiles of <paramref name="cells"/>, relative to the board's origin; the bottom layer's when there are none.</summary>
    public static (Vector2 Min, Vector2 Max) Around(BoardLayout layout, IEnumerable<Cell> cells)
    {
        var (bottomMin, bottomMax) = Covered(layout, layout.CellsOfLayer(0));
        var (min, max) = Covered(layout, cells);
        if (min.X > max.X) return (bottomMin, bottomMax);
        return (new Vector2(min.X, MathF.Min(min.Y, bottomMin.Y)), new Vector2(max.X, MathF.Max(max.Y, bottomMax.Y)));
    }

    /// <summary>
    /// Where a level's view looks (before the bars move it): the middle of the bottom layer's tiles
    /// and of the gathering slots, which stand where they are whatever the anchors do (Master's
    /// slots are not shifted with its odd rows).
    /// </summary>
    public static Vector2 ViewCentre(BoardLayout layout)
    {
        var (min, max) = Covered(layout, layout.CellsOfLayer(0));
        for (var j = 0; j < BoardLayout.GatheringSlots; j++)
        {
            var slot = BoardLayout.GatheringPlace(layout.GatheringSlot(j));
            min = Vector2.Min(min, slot + TileTemplates.BodyMin);
            max = Vector2.Max(max, slot + TileTemplates.BodyMax);
        }
        return (min + max) / 2;
    }

    /// <summary>How far the layer anchors move from their places so that the frame of <paramref name="cells"/> stands in the middle of the view.</summary>
    public static Vector2 AnchorShift(BoardLayout layout, IEnumerable<Cell> cells)
    {
        var (min, max) = Around(layout, cells);
        return ViewCentre(layout) - (min + max) / 2;
    }

    static (Vector2 Min, Vector2 Max) Covered(BoardLayout layout, IEnumerable<Cell> cells)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var cell in cells)
        {
            var p = layout.CellPosition(cell.Layer, cell.Row, cell.Column);
            min = Vector2.Min(min, p + TileTemplates.BodyMin);
            max = Vector2.Max(max, p + TileTemplates.BodyMax);
        }
        return (min, max);
    }
}
