using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Board;

namespace TileTiers.Game.Tools.LevelDesign;

/// <summary>A tile without a look: it keeps its cell and free state the way a played tile does.</summary>
public sealed class SimulatedTile : Component, IBoardTile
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
