using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;

namespace TileTiers.Game.Tests;

/// <summary>A tile that evaluates and stores its free state as the real tile does, and records what it was told.</summary>
public sealed class StubTile : Component, IBoardTile
{
    public Board Board { get; set; } = null!;
    public Cell Cell { get; set; } = new();
    public bool IsFree { get; private set; }
    public Sprite? PictureSprite { get; set; }
    public Vector2 RestingPlace { get; set; }

    public bool shownActive;
    public bool glow;
    public bool destroyed;
    public int drawnLayer = -1;

    /// <summary>When set, every evaluation writes the tile's cell here ("m_x_y").</summary>
    public List<string>? evaluations;

    public void CheckFree()
    {
        evaluations?.Add(Cell.ObjectName());
        IsFree = Board.IsFree(Cell);
        ShowFree(IsFree);
        Board.SetFreeAt(Cell, IsFree);
    }

    public void ShowFree(bool isActice) => shownActive = isActice;
    public void ShowSelected(bool isClick) => glow = isClick;
    public void LeaveBoard() => destroyed = true;
    public void DrawOnLayer(int matrix) => drawnLayer = matrix;
}
