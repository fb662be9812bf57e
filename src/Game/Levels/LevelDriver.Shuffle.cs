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
    public GameObject[] RefreshMoveTo1as = Array.Empty<GameObject>(), RefreshMoveTo1bs = Array.Empty<GameObject>(),
        RefreshMoveTo1cs = Array.Empty<GameObject>(), RefreshMoveTo1ds = Array.Empty<GameObject>();
    public GameObject[] RefreshMoveTo2as = Array.Empty<GameObject>(), RefreshMoveTo2bs = Array.Empty<GameObject>(),
        RefreshMoveTo2cs = Array.Empty<GameObject>(), RefreshMoveTo2ds = Array.Empty<GameObject>();
    public GameObject[] RefreshMoveTo3as = Array.Empty<GameObject>(), RefreshMoveTo3bs = Array.Empty<GameObject>(),
        RefreshMoveTo3cs = Array.Empty<GameObject>(), RefreshMoveTo3ds = Array.Empty<GameObject>();
    public GameObject[] RefreshMoveTo4as = Array.Empty<GameObject>(), RefreshMoveTo4bs = Array.Empty<GameObject>(),
        RefreshMoveTo4cs = Array.Empty<GameObject>(), RefreshMoveTo4ds = Array.Empty<GameObject>();
    public GameObject[] RefreshMoveTo5s = Array.Empty<GameObject>();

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
        0 => new[] { RefreshMoveTo1as, RefreshMoveTo1bs, RefreshMoveTo1cs, RefreshMoveTo1ds },
        1 => new[] { RefreshMoveTo2as, RefreshMoveTo2bs, RefreshMoveTo2cs, RefreshMoveTo2ds },
        2 => new[] { RefreshMoveTo3as, RefreshMoveTo3bs, RefreshMoveTo3cs, RefreshMoveTo3ds },
        3 => new[] { RefreshMoveTo4as, RefreshMoveTo4bs, RefreshMoveTo4cs, RefreshMoveTo4ds },
        _ => throw new ArgumentOutOfRangeException(nameof(pattern)),
    };

    /// <summary>The pattern of the running or last shuffle (0 … 4).</summary>
    public int LastShufflePattern { get; private set; } = -1;

    IEnumerator ShuffleFlight()
    {
        var pattern = World.Random.Range(0, 5);
        LastShufflePattern = pattern;
        Session.TakesTaps = false;
        var tiles = Board.Tiles;
        if (pattern < 4) FlyOutInGroups(tiles, PatternArrays(pattern), PatternAngles[pattern]);
        else FlyOutToPile(tiles);
        Session.Sounds?.PlayShuffle();
        yield return Tunables.ShuffleOutWait;

        // Time ran out while the tiles were away: they stay scattered and untouchable.
        if (Session.IsLost) yield break;
        if (Board.TileCount > Layout.Layers + 2) Board.Shuffle();
        else
        {
            IsGathered = true;
            BottomBar.SetActive(false);
            GatherLastTiles();
        }
        foreach (var tile in tiles) ((LevelTile)tile).FlyHome();
        yield return Tunables.ShuffleInWait;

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
            tile.ShowFree(true);
            g++;
            if (g == 4)
            {
                g = 0;
                k = k + 1 < n ? k + 1 : 0;
            }
        }
    }

    void FlyOutToPile(List<IBoardTile> tiles)
    {
        if (RefreshMoveTo5s.Length < 4) return;
        foreach (var tile in tiles)
        {
            var to = RefreshMoveTo5s[World.Random.Range(0, 4)].Transform.Position;
            tile.GameObject.Transform.MoveTo(to, Tunables.ShuffleOutSeconds);
            tile.ShowFree(true);
        }
    }
}
