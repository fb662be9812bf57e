using System.Numerics;
using BenchmarkDotNet.Attributes;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.ScoreModes;
using TileTiers.Game.Zumbla;

namespace TileTiers.Bench;

/// <summary>
/// One frame of the Zumbla scene with a tile on every one of the 72 cells and the timer bar
/// emptying: resting between pushes, and with every tile running along the track (as in the second
/// of a push, drawn out so every frame is alike). The push schedule is stopped, so nothing ends.
/// </summary>
public class ZumblaFrameBenchmarks : ModeFrameBenchmark
{
    const int Cells = ZumblaDriver.Columns * ZumblaDriver.Rows;

    [Params(false, true)]
    public bool Moving;

    protected override string Scene => Screens.GameZumbla;

    protected override void Prepare(SceneRig rig)
    {
        var driver = rig.Session.FindSceneController()!.GetComponent<ZumblaDriver>()!;
        driver.StopSequence(driver.PlaySequence);
        Fill(rig, Moving);
    }

    /// <summary>A tile on every cell of the track, their free states shown; running along it when <paramref name="moving"/>.</summary>
    public static ZumblaDriver Fill(SceneRig rig, bool moving)
    {
        var world = rig.World;
        var driver = rig.Session.FindSceneController()!.GetComponent<ZumblaDriver>()!;
        foreach (var unit in driver.ListUnit) world.Destroy(unit.GameObject);
        driver.ListUnit.Clear();
        driver.Cells = new ZumblaTile?[ZumblaDriver.Rows, ZumblaDriver.Columns];
        for (var i = 0; i < Cells; i++)
        {
            var go = world.Instantiate(driver.TileTemplate, null, driver.PathPoints[i])!;
            var unit = go.GetComponent<ZumblaTile>()!;
            var v = i % driver.PictureCount;
            unit.Place(v, driver.Pictures[v], driver, driver.PathPoints, driver.LengthPath);
            unit.CurrentIndexPath = i + 1;
            driver.AddUnitToArray(unit, i);
            driver.ListUnit.Add(unit);
            if (moving) unit.Transform.MovePath(new[] { driver.PathPoints[Math.Max(0, i - 1)] }, 1e7f).SetEase(Ease.Linear);
        }
        driver.CheckAllUnitActive();
        driver.PushBar!.FillTo(0f, 1e7f);
        rig.Frame();
        if (driver.IsGameOver || world.FindAllWithTag(ScoreModeTile.TagUnit).Count != Cells)
            throw new InvalidOperationException("the bench scene is not a full track");
        return driver;
    }
}
