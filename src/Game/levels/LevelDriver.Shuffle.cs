/*
 * Runs the shuffle as one timed sequence, both to open a level and to answer refreshMatrix.
 * refreshTheme1 draws a pattern, sends the tiles out through FlyOutInGroups or FlyOutToPile,
 * changes the board while they are away and calls them back. Session.TakesTaps stays off
 * meanwhile, which also keeps refreshMatrix from starting a second shuffle midway. The clock's
 * sequence can end the level during either wait, so Session.IsLost is checked after both.
 */
using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

// The shuffle animation: the tiles fly out to anchors around the view in one of five patterns,
// get new pictures while away (or, with few left, new cells on the bottom layer) and fly home.
public sealed partial class LevelDriver
{
    /// <summary>
    /// Anchors of pattern 0: the names count from 1, the patterns from 0. Letters a to d are groups
    /// 0 to 3; b, c and d need at least as many entries as a, whose length bounds the index for all
    /// four.
    /// </summary>
    public GameObject[] arrRefreshMoveTo1a = Array.Empty<GameObject>(), arrRefreshMoveTo1b = Array.Empty<GameObject>(),
        arrRefreshMoveTo1c = Array.Empty<GameObject>(), arrRefreshMoveTo1d = Array.Empty<GameObject>();
    public GameObject[] arrRefreshMoveTo2a = Array.Empty<GameObject>(), arrRefreshMoveTo2b = Array.Empty<GameObject>(),
        arrRefreshMoveTo2c = Array.Empty<GameObject>(), arrRefreshMoveTo2d = Array.Empty<GameObject>();
    public GameObject[] arrRefreshMoveTo3a = Array.Empty<GameObject>(), arrRefreshMoveTo3b = Array.Empty<GameObject>(),
        arrRefreshMoveTo3c = Array.Empty<GameObject>(), arrRefreshMoveTo3d = Array.Empty<GameObject>();
    public GameObject[] arrRefreshMoveTo4a = Array.Empty<GameObject>(), arrRefreshMoveTo4b = Array.Empty<GameObject>(),
        arrRefreshMoveTo4c = Array.Empty<GameObject>(), arrRefreshMoveTo4d = Array.Empty<GameObject>();
    public GameObject[] arrRefreshMoveTo5 = Array.Empty<GameObject>();

    /// <summary>The angle each group of patterns 0 to 3 turns to; none keeps the tile upright.</summary>
    static readonly float?[][] PatternAngles =
    {
        new float?[] { -45, 135, -135, 45 },
        new float?[] { null, -90, 180, 90 },
        new float?[] { null, null, null, null },
        new float?[] { -90, 90, -90, 90 },
    };

    /// <summary>The four anchor arrays of pattern 0 … 3, groups 0 to 3 in order.</summary>
    public GameObject[][] PatternArrays(int pattern) => pattern switch
    {
        0 => new[] { arrRefreshMoveTo1a, arrRefreshMoveTo1b, arrRefreshMoveTo1c, arrRefreshMoveTo1d },
        1 => new[] { arrRefreshMoveTo2a, arrRefreshMoveTo2b, arrRefreshMoveTo2c, arrRefreshMoveTo2d },
        2 => new[] { arrRefreshMoveTo3a, arrRefreshMoveTo3b, arrRefreshMoveTo3c, arrRefreshMoveTo3d },
        3 => new[] { arrRefreshMoveTo4a, arrRefreshMoveTo4b, arrRefreshMoveTo4c, arrRefreshMoveTo4d },
        _ => throw new ArgumentOutOfRangeException(nameof(pattern)),
    };

    /// <summary>The pattern of the running or last shuffle (0 … 4).</summary>
    public int lastShufflePattern { get; private set; } = -1;

    IEnumerator refreshTheme1()
    {
        var pattern = World.Random.Range(0, 5);
        lastShufflePattern = pattern;
        Session.TakesTaps = false;
        var tiles = Board.Tiles;
        // Pattern 4 has no groups or angles, and PatternArrays would throw for it.
        if (pattern < 4) FlyOutInGroups(tiles, PatternArrays(pattern), PatternAngles[pattern]);
        else FlyOutToPile(tiles);
        Session.Sounds?.PlayShuffle();
        yield return Tunables.ShuffleOutWait;

        // Time ran out while the tiles were away: they stay scattered and untouchable.
        if (Session.IsLost) yield break;
        // With 4 layers, 7 tiles still get Board.Shuffle, while 6 take the other branch, where
        // isLessUnit makes refreshMatrix refuse later shuffles.
        if (Board.TileCount > Layout.Layers + 2) Board.Shuffle();
        else
        {
            isLessUnit = true;
            panelBottom.SetActive(false);
            moveObjectsLess();
        }
        foreach (var tile in tiles) ((UnitScript)tile).backToPosition();
        yield return Tunables.ShuffleInWait;

        // A loss during the flight home must leave taps off, as the clock's sequence set them.
        if (Session.IsLost) yield break;
        Session.TakesTaps = true;
    }

    void FlyOutInGroups(List<IBoardTile> tiles, GameObject[][] arrays, float?[] angles)
    {
        var n = arrays[0].Length;
        if (n == 0) return;
        int k = 0, g = 0;
        foreach (var tile in tiles)
        {
            var t = tile.GameObject.Transform;
            if (angles[g] is { } angle) t.RotateTo(new Vector3(0, 0, angle), Tunables.ShuffleOutSeconds);
            var to = arrays[g][k].Transform.Position;
            t.MoveTo(new Vector3(to.X, to.Y, 0), Tunables.ShuffleOutSeconds);
            tile.setActive(true);
            g++;
            // Four tiles in a row share index k, one per group, then k steps on and wraps. With n
            // = 3, tiles 0 to 3 use entry 0, tile 4 uses entry 1 and tile 12 is back at entry 0.
            if (g == 4)
            {
                g = 0;
                k = k + 1 < n ? k + 1 : 0;
            }
        }
    }

    void FlyOutToPile(List<IBoardTile> tiles)
    {
        // With fewer than four anchors the tiles stay put, but the rest of the shuffle still runs.
        if (arrRefreshMoveTo5.Length < 4) return;
        foreach (var tile in tiles)
        {
            // Each tile draws its own anchor among the first four, so the piles can differ in
            // size.
            var to = arrRefreshMoveTo5[World.Random.Range(0, 4)].Transform.Position;
            tile.GameObject.Transform.MoveTo(to, Tunables.ShuffleOutSeconds);
            tile.setActive(true);
        }
    }
}
