using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;

namespace TileTiers.Tools.LevelDesign;

/// <summary>A tile without a look: it keeps its cell and free state the way a played tile does.</summary>
public sealed class SimulatedTile : Component, IBoardTile
{
    public Board Board { get; set; } = null!;
    public Cell Cell { get; set; } = new();
    public bool IsFree { get; private set; }
    public Sprite? PictureSprite { get; set; }
    public Vector2 RestingPlace { get; set; }

    public void CheckFree()
    {
        IsFree = Board.IsFree(Cell);
        Board.SetFreeAt(Cell, IsFree);
    }

    public void ShowFree(bool isFree) { }
    public void ShowSelected(bool selected) { }
    public void LeaveBoard() { }
    public void DrawOnLayer(int layer) { }
}
