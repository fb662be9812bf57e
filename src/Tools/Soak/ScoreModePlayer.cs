using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.ScoreModes;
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
        var driver = w.Session.FindSceneController()?.GetComponent<ScoreModeDriver>() ?? throw new SoakFailure($"{w.Scene} has no score-mode driver");
        var opened = w.Frames;
        var rest = 0;
        while (!driver.GameOverPanel.ActiveSelf)
        {
            if ((w.Frames - opened) * SoakWorld.FrameSeconds > GameTimeLimit) throw new SoakFailure($"{w.Scene} was still running after {GameTimeLimit / 60:0} minutes, score {driver.CurrentScore}");
            if (!driver.IsGameOver && !w.Session.IsPaused && rest <= 0)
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
        return driver.CurrentScore;
    }

    List<ScoreModeTile> InPlay() =>
        w.World.FindAllWithTag(ScoreModeTile.TagUnit).Select(o => o.GetComponent<ScoreModeTile>()).OfType<ScoreModeTile>().ToList();

    void Act(ScoreModeDriver driver)
    {
        var roll = rng.Next(100);
        var tiles = InPlay();
        if (roll < 70 && tiles.Count > 0)
        {
            counts.ModePresses++;
            var selection = driver.Selection;
            var partner = selection.IsEmpty || rng.Next(2) == 0 ? null
                : tiles.FirstOrDefault(t => t.GameObject != selection.First!.GameObject && t.Picture == selection.FirstPicture && Takes(t));
            var before = driver.CurrentScore;
            w.TapTile(partner ?? tiles[rng.Next(tiles.Count)]);
            if (partner != null && w.Session.TakesTaps && driver.CurrentScore == before && driver is ZumblaDriver)
                throw new SoakFailure($"two free Zumbla tiles of one picture were clicked and no pair was made");
        }
        else if (roll < 80 && tiles.Count > 0)
        {
            counts.MisPresses++;
            var near = tiles[rng.Next(tiles.Count)].Transform.Position;
            w.TapWorld(new Vector2(near.X, near.Y) + new Vector2((float)(rng.NextDouble() * 4 - 2), (float)(rng.NextDouble() * 4 - 2)));
            if (w.Session.IsPaused && driver.PausePanel.ActiveSelf) Continue(driver); // it landed on the pause button
        }
        else if (roll < 84 && w.IsShown("Pause")) PauseAndContinue(driver);
        else w.Run(rng.Next(20, 90) * SoakWorld.FrameSeconds);
    }

    static bool Takes(ScoreModeTile tile) => tile is not ZumblaTile z || z.IsFree;

    void PauseAndContinue(ScoreModeDriver driver)
    {
        counts.Pauses++;
        var how = rng.Next(2);
        if (how == 0) w.Press("Pause");
        else w.Key(Key.P);
        if (!driver.PausePanel.ActiveSelf || w.World.Clock.TimeScale != 0f) throw new SoakFailure($"{w.Scene} did not pause");
        var score = driver.CurrentScore;
        var tiles = InPlay().Count;
        w.Run(rng.Next(6, 90) * SoakWorld.FrameSeconds);
        if (driver.CurrentScore != score || InPlay().Count != tiles) throw new SoakFailure($"{w.Scene} went on while paused");
        Continue(driver);
    }

    void Continue(ScoreModeDriver driver)
    {
        if (rng.Next(2) == 0) w.Press("Continue");
        else w.Key(Key.P);
        if (driver.PausePanel.ActiveSelf || w.World.Clock.TimeScale != 1f) throw new SoakFailure($"{w.Scene} did not continue");
    }

    void Check(ScoreModeDriver driver)
    {
        if (Problem(driver) is { } problem) throw new SoakFailure($"{w.Scene} is inconsistent: {problem}");
    }

    static string? Problem(ScoreModeDriver driver)
    {
        // At the end the tiles tumble and the track lets go of them.
        if (driver.IsGameOver) return null;
        if (driver.CurrentScore < 0 || driver.CurrentScore % 2 != 0) return $"the score is {driver.CurrentScore}";
        if (driver.TextScore != null && driver.TextScore.Text != driver.CurrentScore.ToString()) return $"the score shows {driver.TextScore.Text}, not {driver.CurrentScore}";
        var first = driver.Selection.First;
        if ((driver.Selection.FirstPicture == -1) != (first == null)) return "the selection has a picture but no tile, or a tile but no picture";
        if (first != null && first.Picture != driver.Selection.FirstPicture) return "the selected tile shows another picture than the selection's";
        if (driver is not ZumblaDriver z) return null;
        // A tile carried onto the end point keeps its last cell until it arrives and ends the game.
        var onTrack = new HashSet<ZumblaTile>(z.ListUnit);
        foreach (var unit in z.ListUnit)
        {
            var (row, slot) = ZumblaDriver.IndexToPosition(unit.PointIndex);
            if (unit.PointIndex < 0 || row >= ZumblaDriver.Rows) continue;
            if (!ReferenceEquals(z.Cells[row, slot], unit)) return $"the tile at track point {unit.PointIndex} is not in its cell";
        }
        foreach (var unit in z.Cells)
            if (unit != null && !onTrack.Contains(unit)) return $"a cell of the track holds a tile that has left it (score {z.CurrentScore})";
        return null;
    }
}
