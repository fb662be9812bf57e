using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Board;

// The shuffle of the pictures among the remaining tiles, the re-placing of all tiles (gathering,
// Medium re-stacking), and the hint shake.
public static partial class ConnectStatic
{
    public static void Refresh_Easy() => Refresh(BoardLayout.Easy);
    public static void Refresh_Medium() => Refresh(BoardLayout.Medium);
    public static void Refresh_Hard() => Refresh(BoardLayout.Hard);
    public static void Refresh_Master() => Refresh(BoardLayout.Master);

    /// <summary>
    /// Exchanges pictures and values among the tiles (they keep their cells) until a free pair
    /// exists. Medium first has the driver re-stack the tiles when at most one is free. With fewer
    /// than two free tiles no exchange can make a pair, so it stops instead of trying forever.
    /// </summary>
    public static void Refresh(BoardLayout l)
    {
        resetClick();
        var total = amountUnit;
        var idx = new int[total];
        for (var i = 0; i < total; i++) idx[i] = i;
        if (l.Mode == ModeGame.Medium && just_1_UnitActive_Medium()) FindDriver()?.moveAllUnitToDefault();
        if (CountFreeTiles() < 2)
        {
            DevLog.Log("Fewer than two free tiles: the shuffle cannot make a pair.");
            return;
        }
        do
        {
            GameStatic.sortRandomInt(idx);
            for (var i = 0; i < total; i++)
            {
                var j = idx[i];
                var sprite = getSpriteUnit(i);
                var value = getValueUnit(i);
                setSpriteUnit(i, getSpriteUnit(j));
                setValueUnit(i, getValueUnit(j));
                setSpriteUnit(j, sprite);
                setValueUnit(j, value);
            }
        } while (!FindPair(l, out _, out _));
    }

    static int CountFreeTiles()
    {
        var free = 0;
        foreach (var tile in arrObject)
            if (cellActive[Index(tile.vectorUnit)]) free++;
        return free;
    }

    /// <summary>True when at most one tile reports itself free.</summary>
    public static bool just_1_UnitActive_Medium()
    {
        var count = 0;
        foreach (var tile in arrObject)
        {
            if (tile.isCurrentActive) count++;
            if (count >= 2) return false;
        }
        return true;
    }

    /// <summary>Points a tile out: its running tweens end at once, then it shakes about the screen axis.</summary>
    public static void shakeObjectAt(VectorUnit v)
    {
        var tile = objectAtVector(v);
        if (tile == null) return;
        var go = tile.GameObject;
        go.World.Tweens.CompleteOwnedBy(go);
        go.Transform.ShakeRotation(0.4f, new Vector3(0f, 0f, 20f), 10, 90f, fadeOut: false);
    }

    /// <summary>
    /// Puts every tile of <see cref="arrObject"/> (tile j into <paramref name="targets"/>[j], resting
    /// at <paramref name="restingPlaces"/>[j]) and re-evaluates them all. Every tile is taken off
    /// before any is put, so a tile whose cell is another's target is still moved as itself. Any
    /// selection ends: it would name a cell the tile no longer holds.
    /// </summary>
    public static void RelocateAllUnits(IReadOnlyList<VectorUnit> targets, IReadOnlyList<Vector2> restingPlaces)
    {
        var count = arrObject.Count;
        if (targets.Count < count || restingPlaces.Count < count)
            throw new ArgumentException($"{count} tiles need as many target cells and resting places.");
        resetClick();
        var values = new int[count];
        for (var j = 0; j < count; j++) values[j] = TakeObjectAt(arrObject[j].vectorUnit, out _);
        for (var j = 0; j < count; j++) PutObjectAt(arrObject[j], values[j], targets[j], restingPlaces[j]);
        foreach (var tile in arrObject) tile.checkActice();
    }

    /// <summary>The gathering of the last tiles onto the layout's slots of layer 0 (at most 20 tiles).</summary>
    public static void GatherAllUnits(BoardLayout l)
    {
        if (arrObject.Count > BoardLayout.GatheringSlots)
            throw new InvalidOperationException($"{arrObject.Count} tiles do not fit the {BoardLayout.GatheringSlots} gathering slots.");
        var slots = new VectorUnit[arrObject.Count];
        var places = new Vector2[slots.Length];
        for (var j = 0; j < slots.Length; j++)
        {
            slots[j] = l.GatheringSlot(j);
            places[j] = BoardLayout.GatheringPlace(slots[j]);
        }
        RelocateAllUnits(slots, places);
    }
}
