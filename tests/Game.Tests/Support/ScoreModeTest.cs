using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Levels;
using TileTiers.Game.ScoreModes;
using TileTiers.Game.Zumbla;
using Xunit;

namespace TileTiers.Game.Tests;

/// <summary>The score modes opened from the home screen's cards, with clicks at their tiles.</summary>
public abstract class ScoreModeTest : SceneTest
{
    protected EndlessDriver OpenEndless() => OpenMode<EndlessDriver>("Endless play");

    protected ZumblaDriver OpenZumbla() => OpenMode<ZumblaDriver>("Zumbla play");

    /// <summary>Saved progress as the player left it, read when the home screen opens.</summary>
    protected void Save(DataSpec data) => files.WriteAllText("/data/Data.json", JsonRecords.Write(data));

    protected DataSpec SavedData => JsonRecords.Read<DataSpec>(files.ReadAllText(session.Saved.DataPath), out _);

    T OpenMode<T>(string button) where T : ScoreModeDriver
    {
        OpenHome();
        // The score cards lie below the tracks: scroll the list to them first.
        ScrollHomeListTo(button);
        TapButton(button); // the scene is built at the end of this frame
        Step();            // and starts in this one
        return session.FindSceneController()!.GetComponent<T>()!;
    }

    /// <summary>A left click at the middle of the tile's face.</summary>
    protected void Tap(ScoreModeTile tile)
    {
        var p = tile.Transform.Position;
        world.Input.TapWorld(new Vector2(p.X, p.Y) + TileTemplates.PictureOffset);
        Step();
    }

    protected void Press(Key key)
    {
        world.Input.KeyDown(key);
        Step();
    }

    protected List<T> InPlay<T>() where T : ScoreModeTile =>
        world.FindAllWithTag(ScoreModeTile.TagUnit).Select(o => o.GetComponent<T>()).OfType<T>().ToList();

    /// <summary>Two tiles in play with the same picture, among those <paramref name="can"/> allows.</summary>
    protected static (T, T) PairAmong<T>(IEnumerable<T> tiles, Func<T, bool>? can = null) where T : ScoreModeTile
    {
        var pair = tiles.Where(can ?? (_ => true)).GroupBy(t => t.Picture).FirstOrDefault(g => g.Count() >= 2);
        Assert.True(pair != null, "no two tiles with one picture");
        return (pair.ElementAt(0), pair.ElementAt(1));
    }

    /// <summary>Steps until the game is over (at most <paramref name="seconds"/>), returning the game time it ended at.</summary>
    protected double RunToGameOver(ScoreModeDriver driver, float seconds = 120f)
    {
        for (var i = 0; i < seconds / Frame && !driver.IsGameOver; i++) Step();
        Assert.True(driver.IsGameOver, "the game did not end");
        return world.Clock.Time;
    }

    protected int Count(string call) => audio.Calls.Count(c => c == call);
}
