using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Zumbla;

namespace TileTiers.Tools.Soak;

/// <summary>
/// Plays an open Endless or Zumbla game to its end with random presses: mostly any tile in play,
/// now and then the partner of the selected one, presses beside the tiles, and pauses. After every
/// press the selection and the score must make sense, and on the Zumbla track every tile must be
/// in its own cell.
/// </summary>
public sealed class ScoreModePlayer
{
    /// <summary>Game time after which a game still running counts as stuck (no press is needed for it to end).</summary>
    const float GameTimeLimit = 20 * 60f;

    readonly SoakWorld w;
    readonly Random rng;
    readonly SoakCounts counts;

    public ScoreModePlayer(SoakWorld world, Random rng, SoakCounts counts)
    {
        w = world;
        this.rng = rng;
        this.counts = counts;
    }

    /// <summary>Plays until the game-over panel shows; the final score.</summary>
    public int Play()
    {
        var driver = w.Session.FindSceneController()?.GetComponent<ScoreModeManager>() ?? throw new SoakFailure($"{w.Scene} has no score-mode driver");
        var opened = w.Frames;
        var rest = 0;
        while (!driver.panelGameOver.ActiveSelf)
        {
            if ((w.Frames - opened) * SoakWorld.FrameSeconds > GameTimeLimit) throw new SoakFailure($"{w.Scene} was still running after {GameTimeLimit / 60:0} minutes, score {driver.currentScore}");
            if (!driver.isGameOver && !w.Session.IsPaused && rest <= 0)
            {
                Act(driver);
                Check(driver);
                rest = rng.Next(2, 30);
            }
            else
            {
                w.Frame();
                rest--;
            }
        }
        return driver.currentScore;
    }

    List<ScoreModeUnit> InPlay() =>
        w.World.FindAllWithTag(ScoreModeUnit.TagUnit).Select(o => o.GetComponent<ScoreModeUnit>()).OfType<ScoreModeUnit>().ToList();

    void Act(ScoreModeManager driver)
    {
        var roll = rng.Next(100);
        var tiles = InPlay();
        if (roll < 70 && tiles.Count > 0)
        {
            counts.ModePresses++;
            var selection = driver.Selection;
            var partner = selection.IsEmpty || rng.Next(2) == 0 ? null
                : tiles.FirstOrDefault(t => t.GameObject != selection.First!.GameObject && t.value == selection.FirstPicture && Takes(t));
            var before = driver.currentScore;
            w.TapTile(partner ?? tiles[rng.Next(tiles.Count)]);
            if (partner != null && w.Session.TakesTaps && driver.currentScore == before && driver is ZumblaManager)
                throw new SoakFailure($"two free Zumbla tiles of one picture were clicked and no pair was made");
        }
        else if (roll < 80 && tiles.Count > 0)
        {
            counts.MisPresses++;
            var near = tiles[rng.Next(tiles.Count)].Transform.Position;
            w.TapWorld(new Vector2(near.X, near.Y) + new Vector2((float)(rng.NextDouble() * 4 - 2), (float)(rng.NextDouble() * 4 - 2)));
            if (w.Session.IsPaused && driver.panelPause.ActiveSelf) Continue(driver); // it landed on the pause button
        }
        else if (roll < 84 && w.IsShown("Pause")) PauseAndContinue(driver);
        else w.Run(rng.Next(20, 90) * SoakWorld.FrameSeconds);
    }

    static bool Takes(ScoreModeUnit tile) => tile is not Zumbla_Unit z || z.isCurrentActive;

    void PauseAndContinue(ScoreModeManager driver)
    {
        counts.Pauses++;
        var how = rng.Next(2);
        if (how == 0) w.Press("Pause");
        else w.Key(Key.P);
        if (!driver.panelPause.ActiveSelf || w.World.Clock.TimeScale != 0f) throw new SoakFailure($"{w.Scene} did not pause");
        var score = driver.currentScore;
        var tiles = InPlay().Count;
        w.Run(rng.Next(6, 90) * SoakWorld.FrameSeconds);
        if (driver.currentScore != score || InPlay().Count != tiles) throw new SoakFailure($"{w.Scene} went on while paused");
        Continue(driver);
    }

    void Continue(ScoreModeManager driver)
    {
        if (rng.Next(2) == 0) w.Press("Continue");
        else w.Key(Key.P);
        if (driver.panelPause.ActiveSelf || w.World.Clock.TimeScale != 1f) throw new SoakFailure($"{w.Scene} did not continue");
    }

    void Check(ScoreModeManager driver)
    {
        if (Problem(driver) is { } problem) throw new SoakFailure($"{w.Scene} is inconsistent: {problem}");
    }

    static string? Problem(ScoreModeManager driver)
    {
        // At the end the tiles tumble and the track lets go of them.
        if (driver.isGameOver) return null;
        if (driver.currentScore < 0 || driver.currentScore % 2 != 0) return $"the score is {driver.currentScore}";
        if (driver.textScore != null && driver.textScore.Text != driver.currentScore.ToString()) return $"the score shows {driver.textScore.Text}, not {driver.currentScore}";
        var first = driver.Selection.First;
        if ((driver.Selection.FirstPicture == -1) != (first == null)) return "the selection has a picture but no tile, or a tile but no picture";
        if (first != null && first.value != driver.Selection.FirstPicture) return "the selected tile shows another picture than the selection's";
        if (driver is not ZumblaManager z) return null;
        // A tile carried onto the end point keeps its last cell until it arrives and ends the game.
        var onTrack = new HashSet<Zumbla_Unit>(z.listUnit);
        foreach (var unit in z.listUnit)
        {
            var (row, slot) = ZumblaManager.indexToPosition(unit.pointIndex);
            if (unit.pointIndex < 0 || row >= ZumblaManager.lengthheight) continue;
            if (!ReferenceEquals(z.arr2d_Object[row, slot], unit)) return $"the tile at track point {unit.pointIndex} is not in its cell";
        }
        foreach (var unit in z.arr2d_Object)
            if (unit != null && !onTrack.Contains(unit)) return $"a cell of the track holds a tile that has left it (score {z.currentScore})";
        return null;
    }
}
