using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Boards;

// The shuffle of the pictures among the remaining tiles, the re-placing of all tiles (gathering,
// re-stacking), and the hint shake.
public sealed partial class Board
{
    /// <summary>
    /// Exchanges pictures and values among the tiles (they keep their cells) until a free pair
    /// exists. A layout that re-stacks first has the driver pack the tiles when at most one is free.
    /// With fewer than two free tiles no exchange can make a pair, so it stops instead of trying forever.
    /// </summary>
    public void Shuffle()
    {
        EndSelection();
        var total = TileCount;
        var idx = new int[total];
        for (var i = 0; i < total; i++) idx[i] = i;
        if (Layout.RestacksWhenStuck && AtMostOneTileFree()) Driver?.Restack();
        if (CountFreeTiles() < 2)
        {
            DevLog.Log("Fewer than two free tiles: the shuffle cannot make a pair.");
            return;
        }
        do
        {
            random.Shuffle(idx);
            for (var i = 0; i < total; i++)
            {
                var j = idx[i];
                var (a, b) = (Tiles[i], Tiles[j]);
                (a.PictureSprite, b.PictureSprite) = (b.PictureSprite, a.PictureSprite);
                var value = ValueAt(a.Cell);
                SetValueAt(a.Cell, ValueAt(b.Cell));
                SetValueAt(b.Cell, value);
            }
        } while (!FindPair(out _, out _));
    }

    int CountFreeTiles()
    {
        var free = 0;
        foreach (var tile in Tiles)
            if (cellFree[Index(tile.Cell)]) free++;
        return free;
    }

    /// <summary>True when at most one tile reports itself free.</summary>
    public bool AtMostOneTileFree()
    {
        var count = 0;
        foreach (var tile in Tiles)
        {
            if (tile.IsFree) count++;
            if (count >= 2) return false;
        }
        return true;
    }

    /// <summary>Points a tile out: its running tweens end at once, then it shakes about the screen axis.</summary>
    public void ShakeTileAt(Cell v)
    {
        var tile = TileAt(v);
        if (tile == null) return;
        var go = tile.GameObject;
        go.World.Tweens.CompleteOwnedBy(go);
        go.Transform.ShakeRotation(0.4f, new Vector3(0f, 0f, 20f), 10, 90f, fadeOut: false);
    }

    /// <summary>
    /// Puts every tile of <see cref="Tiles"/> (tile j into <paramref name="targets"/>[j], resting at
    /// <paramref name="restingPlaces"/>[j]) and re-evaluates them all. Every tile is taken off before
    /// any is put, so a tile whose cell is another's target is still moved as itself. Any selection
    /// ends: it would name a cell the tile no longer holds.
    /// </summary>
    public void RelocateAllTiles(IReadOnlyList<Cell> targets, IReadOnlyList<Vector2> restingPlaces)
    {
        var count = Tiles.Count;
        if (targets.Count < count || restingPlaces.Count < count)
            throw new ArgumentException($"{count} tiles need as many target cells and resting places.");
        EndSelection();
        var values = new int[count];
        for (var j = 0; j < count; j++) values[j] = TakeTileAt(Tiles[j].Cell, out _);
        for (var j = 0; j < count; j++) PutTile(Tiles[j], values[j], targets[j], restingPlaces[j]);
        foreach (var tile in Tiles) tile.CheckFree();
    }

    /// <summary>The gathering of the last tiles onto the layout's slots of layer 0 (at most 20 tiles).</summary>
    public void GatherAllTiles()
    {
        if (Tiles.Count > BoardLayout.GatheringSlots)
            throw new InvalidOperationException($"{Tiles.Count} tiles do not fit the {BoardLayout.GatheringSlots} gathering slots.");
        var slots = new Cell[Tiles.Count];
        var places = new Vector2[slots.Length];
        for (var j = 0; j < slots.Length; j++)
        {
            slots[j] = Layout.GatheringSlot(j);
            places[j] = BoardLayout.GatheringPlace(slots[j]);
        }
        RelocateAllTiles(slots, places);
    }
}
