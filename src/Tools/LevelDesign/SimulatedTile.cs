using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;

namespace TileTiers.Tools.LevelDesign;

/// <summary>A tile without a look: it keeps its cell and free state the way a played tile does.</summary>
public sealed class SimulatedTile : Component, IBoardTile
{
    public Board Board { get; set; } = null!;
    public VectorUnit vectorUnit { get; set; } = new();
    public bool isCurrentActive { get; private set; }
    public Sprite? PictureSprite { get; set; }
    public Vector2 currentposition { get; set; }

    public void checkActice()
    {
        isCurrentActive = Board.IsFree(vectorUnit);
        Board.SetFreeAt(vectorUnit, isCurrentActive);
    }

    public void setActive(bool isActice) { }
    public void setThemeClick(bool isClick) { }
    public void setValueDestroy() { }
    public void setNewLayer(int matrix) { }
}
