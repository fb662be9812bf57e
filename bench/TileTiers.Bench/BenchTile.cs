using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Board;

namespace TileTiers.Bench;

/// <summary>A tile with no look: it only works out and stores its free state, so the board's own cost is measured.</summary>
public sealed class BenchTile : Component, IBoardTile
{
    public VectorUnit vectorUnit { get; set; } = new();
    public bool isCurrentActive { get; private set; }
    public Sprite? PictureSprite { get; set; }
    public Vector2 currentposition { get; set; }

    public void checkActice()
    {
        if (ConnectStatic.IsActiveForMode(vectorUnit) is bool free) isCurrentActive = free;
        ConnectStatic.setActiveAtVector(vectorUnit, isCurrentActive);
    }

    public void setActive(bool isActice) { }
    public void setThemeClick(bool isClick) { }
    public void setNewLayer(int matrix) { }
}
