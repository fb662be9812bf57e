using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Frontend.Keyboard;

/// <summary>The tiles of a layered level for the keyboard's ring: those the board shows free.</summary>
public sealed class LevelTileField : ITileField
{
    readonly LevelDriver driver;

    public LevelTileField(LevelDriver driver) => this.driver = driver;

    public bool TakesSelect => driver.TakesTaps;

    public BoxCollider2D? Selected => (driver.Board.Selection.First as LevelTile)?.Collider;

    /// <summary>The middle of the box around the tiles still on the board.</summary>
    public Vector2 Centre
    {
        get
        {
            var tiles = driver.Board.Tiles;
            if (tiles.Count == 0) return Vector2.Zero;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var tile in tiles)
            {
                var p = tile.GameObject.Transform.Position;
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
            return (min + max) / 2f;
        }
    }

    public void CollectFree(List<BoxCollider2D> into)
    {
        into.Clear();
        var tiles = driver.Board.Tiles;
        for (var i = 0; i < tiles.Count; i++)
            if (tiles[i] is LevelTile { IsTappable: true } tile && tile.Collider.CanInteract) into.Add(tile.Collider);
    }
}
