using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;

namespace TileTiers.Game.Tests;

/// <summary>A tile that evaluates and stores its free state as the real tile does, and records what it was told.</summary>
public sealed class StubTile : Component, IBoardTile
{
    public Board Board { get; set; } = null!;
    public VectorUnit vectorUnit { get; set; } = new();
    public bool isCurrentActive { get; private set; }
    public Sprite? PictureSprite { get; set; }
    public Vector2 currentposition { get; set; }

    public bool shownActive;
    public bool glow;
    public bool destroyed;
    public int drawnLayer = -1;

    /// <summary>When set, every evaluation writes the tile's cell here ("m_x_y").</summary>
    public List<string>? evaluations;

    public void checkActice()
    {
        evaluations?.Add(vectorUnit.toString());
        isCurrentActive = Board.IsFree(vectorUnit);
        setActive(isCurrentActive);
        Board.SetFreeAt(vectorUnit, isCurrentActive);
    }

    public void setActive(bool isActice) => shownActive = isActice;
    public void setThemeClick(bool isClick) => glow = isClick;
    public void setValueDestroy() => destroyed = true;
    public void setNewLayer(int matrix) => drawnLayer = matrix;
}
