using System.Globalization;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Game.ScoreModes;
using TileTiers.Game.Zumbla;

namespace TileTiers.Bench;

/// <summary>
/// Garbage collections over 10,000 frames of play in each scene: the home screen looked over with
/// the mouse, the largest level of each layout played a pair every 2.5 s with the pointer gliding
/// over the tiles, and both score modes played to stay alive. Every frame's bytes are counted on
/// the game's thread; a frame is "quiet" when no press or key reached it, so what it allocates is
/// the game's own doing (a timer, a line that rises into view, an animation that ends). Each scene
/// is played twice and the second time reported, so the first pass's compiling is not counted.
/// </summary>
public static class PlayCollections
{
    public const int Frames = 10_000;

    public sealed record Row(string Scene, int Presses, int Gen0, int Gen1, int Gen2, long Bytes, long QuietBytes, int QuietAllocatingFrames, long LargestQuietFrame,
        double Gen0Microseconds);

    /// <summary>A scene opened and ready for play, and what the player does before frame n (true when a press or key was sent).</summary>
    sealed record Scene(string Name, Action<SceneRig> Open, Func<SceneRig, Random, int, bool> Play);

    static readonly Scene[] Scenes =
    {
        new("Home", OpenHome, LookAroundHome),
        new("Easy (129, 144 tiles)", r => OpenLevel(r, BenchLevel.Easy), PlayLevel),
        new("Medium (85, 202 tiles)", r => OpenLevel(r, BenchLevel.Medium), PlayLevel),
        new("Hard (58, 276 tiles)", r => OpenLevel(r, BenchLevel.Hard), PlayLevel),
        new("Master (25, 178 tiles)", r => OpenLevel(r, BenchLevel.Master), PlayLevel),
        new("Endless", r => OpenMode(r, Screens.GameEndless), PlayScoreMode),
        new("Zumbla", r => OpenMode(r, Screens.GameZumbla), PlayScoreMode),
    };

    public static int Run(TextWriter output)
    {
        output.WriteLine($"{Frames:N0} frames of play per scene, {(System.Runtime.GCSettings.IsServerGC ? "server" : "workstation")} GC, " +
            $"{(System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.Interactive ? "concurrent" : System.Runtime.GCSettings.LatencyMode.ToString())}.");
        output.WriteLine();
        output.WriteLine("| Scene | Presses | Gen 0 | Gen 1 | Gen 2 | Allocated | Per frame | Quiet frames allocating | Their bytes | Largest quiet frame | A gen-0 collection then |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var scene in Scenes)
        {
            Measure(scene);
            var r = Measure(scene);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Scene} | {r.Presses} | {r.Gen0} | {r.Gen1} | {r.Gen2} | {Size(r.Bytes)} | {r.Bytes / Frames:N0} B | {r.QuietAllocatingFrames} | {Size(r.QuietBytes)} | {r.LargestQuietFrame:N0} B | {r.Gen0Microseconds:N0} μs |"));
        }
        return 0;
    }

    static string Size(long bytes) => bytes < 10 * 1024
        ? string.Create(CultureInfo.InvariantCulture, $"{bytes:N0} B")
        : string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024.0:N1} KB");

    public static Row Measure(string sceneName) => Measure(Scenes.First(s => s.Name.StartsWith(sceneName, StringComparison.Ordinal)));

    static Row Measure(Scene scene)
    {
        var rig = new SceneRig();
        var rng = new Random(1);
        scene.Open(rig);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        long all = 0, quiet = 0, largest = 0;
        int presses = 0, quietAllocating = 0;
        for (var i = 0; i < Frames; i++)
        {
            var pressed = scene.Play(rig, rng, i);
            if (pressed) presses++;
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Frame();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            all += used;
            if (pressed || used == 0) continue;
            quiet += used;
            quietAllocating++;
            largest = Math.Max(largest, used);
        }
        var counts = (GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2);
        // What a collection would cost at this point of play, with the scene's objects alive.
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var collection = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        return new Row(scene.Name, presses, counts.Item1, counts.Item2, counts.Item3, all, quiet, quietAllocating, largest, collection);
    }

    static void OpenHome(SceneRig rig)
    {
        rig.OpenHome();
        // The first start shows the tutorial; it is closed as its button would.
        rig.World.Objects.Select(o => o.GetComponent<TutorialDemo>()).OfType<TutorialDemo>().FirstOrDefault()?.Close();
        rig.Frames(60);
    }

    /// <summary>The pointer wanders over the home screen and the list is scrolled now and then.</summary>
    static bool LookAroundHome(SceneRig rig, Random rng, int frame)
    {
        var input = rig.World.Input;
        if (frame % 240 == 120)
        {
            input.WheelTurn(rng.Next(2) == 0 ? -1 : 1);
            return true;
        }
        if (frame % 6 == 0) input.PointerMove(new Vector2(rng.Next(rig.World.Screen.Width), rng.Next(rig.World.Screen.Height)));
        return false;
    }

    static void OpenLevel(SceneRig rig, BenchLevel level)
    {
        rig.OpenLevel(level);
        rig.Frames(SceneRig.ShuffleFrames + 30);
    }

    /// <summary>A press every 75 frames towards a pair (so a pair every 2.5 s), the pointer gliding over a tile every 10 frames.</summary>
    static bool PlayLevel(SceneRig rig, Random rng, int frame)
    {
        var input = rig.World.Input;
        var session = rig.Session;
        var board = rig.Board;
        var tiles = board.Tiles;
        if (frame % 75 == 0 && session.TakesTaps && !session.IsPaused && tiles.Count > 0)
        {
            var target = PartnerOfSelection(board) ?? TileAt(board, board.FreePair()[0]);
            if (target == null) return false;
            input.TapWorld(Flat(target.Transform.Position) + TileTemplates.PictureOffset);
            return true;
        }
        if (frame % 10 == 5 && tiles.Count > 0)
            input.MoveWorld(Flat(tiles[rng.Next(tiles.Count)].GameObject.Transform.Position) + TileTemplates.PictureOffset);
        return false;
    }

    static LevelTile? TileAt(Board board, Cell v) => v.IsEmpty() ? null : board.TileAt(v) as LevelTile;

    /// <summary>A tile that takes touches and pairs with the selected one (still on the board), if any.</summary>
    static LevelTile? PartnerOfSelection(Board board)
    {
        if (board.Selection.First is not { } first || TileAt(board, first.Cell) is not { } selected) return null;
        var tiles = board.Tiles;
        for (var i = 0; i < tiles.Count; i++)
            if (tiles[i] is LevelTile t && t != selected && t.WouldTakeTap && board.ValueAt(t.Cell) == board.ValueAt(selected.Cell)) return t;
        return null;
    }

    static void OpenMode(SceneRig rig, string scene)
    {
        rig.OpenHome();
        rig.World.LoadScene(scene);
        rig.Frames(4 * 60); // built, started, the opening feeds and the best label's change
    }

    /// <summary>
    /// Every 20 frames a press: the partner of the selected tile, or the first of two free tiles of
    /// one picture nearest the end, fast enough to stay alive; a new game when one ends.
    /// </summary>
    static bool PlayScoreMode(SceneRig rig, Random rng, int frame)
    {
        var session = rig.Session;
        var driver = session.FindSceneController()?.GetComponent<ScoreModeDriver>();
        if (driver == null) return false;
        if (driver.GameOverPanel.ActiveSelf)
        {
            rig.World.LoadScene(rig.World.ActiveSceneName);
            return true;
        }
        if (frame % 20 != 0 || session.IsPaused || driver.IsGameOver || driver is ZumblaDriver && !session.TakesTaps) return false;
        var tiles = rig.World.FindAllWithTag(ScoreModeTile.TagUnit);
        ScoreModeTile? best = null;
        var selection = driver.Selection;
        for (var i = 0; i < tiles.Count; i++)
        {
            var a = tiles[i].GetComponent<ScoreModeTile>();
            if (a == null || !Takes(a)) continue;
            if (!selection.IsEmpty)
            {
                if (a != selection.First && a.Picture == selection.FirstPicture) { best = a; break; }
                continue;
            }
            for (var j = i + 1; j < tiles.Count; j++)
            {
                var b = tiles[j].GetComponent<ScoreModeTile>();
                if (b == null || b.Picture != a.Picture || !Takes(b)) continue;
                if (best == null || Progress(a) > Progress(best)) best = a;
            }
        }
        // No partner in play for the selected tile: another tile is selected instead.
        for (var i = 0; best == null && !selection.IsEmpty && i < tiles.Count; i++)
            if (tiles[i].GetComponent<ScoreModeTile>() is { } other && other != selection.First && Takes(other)) best = other;
        if (best == null) return false;
        rig.World.Input.TapWorld(Flat(best.Transform.Position) + TileTemplates.PictureOffset);
        return true;
    }

    static bool Takes(ScoreModeTile tile) => !tile.IsSelected && (tile is not ZumblaTile z || z.IsFree);

    /// <summary>How near the end a tile is: Endless tiles rise, Zumbla tiles run along the track.</summary>
    static float Progress(ScoreModeTile tile) => tile is ZumblaTile z ? z.CurrentIndexPath : tile.Transform.Position.Y;

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
