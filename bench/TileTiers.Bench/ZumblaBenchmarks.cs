using System.Numerics;
using BenchmarkDotNet.Attributes;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.Zumbla;

namespace TileTiers.Bench;

/// <summary>
/// One frame of the Zumbla scene with a tile on every one of the 72 cells and the timer bar
/// emptying: resting between pushes, and with every tile running along the track (as in the second
/// of a push, drawn out so every frame is alike). The push schedule is stopped, so nothing ends.
/// </summary>
public class ZumblaFrameBenchmarks : ModeFrameBenchmark
{
    const int Cells = ZumblaManager.lengthWidth * ZumblaManager.lengthheight;

    [Params(false, true)]
    public bool Moving;

    protected override string Scene => SceneScript.GameZumbla;

    protected override void Prepare(SceneRig rig)
    {
        var driver = rig.Session.FindSceneController()!.GetComponent<ZumblaManager>()!;
        driver.StopSequence(driver.sequenceInit);
        Fill(rig, Moving);
    }

    /// <summary>A tile on every cell of the track, their free states shown; running along it when <paramref name="moving"/>.</summary>
    public static ZumblaManager Fill(SceneRig rig, bool moving)
    {
        var world = rig.World;
        var driver = rig.Session.FindSceneController()!.GetComponent<ZumblaManager>()!;
        foreach (var unit in driver.listUnit) world.Destroy(unit.GameObject);
        driver.listUnit.Clear();
        driver.arr2d_Object = new Zumbla_Unit?[ZumblaManager.lengthheight, ZumblaManager.lengthWidth];
        for (var i = 0; i < Cells; i++)
        {
            var go = world.Instantiate(driver.templateUnit, null, driver.pathVt3[i])!;
            var unit = go.GetComponent<Zumbla_Unit>()!;
            var v = i % driver.lengthAnimalDifferent;
            unit.setData(v, driver.arrSprites[v], driver, driver.pathVt3, driver.lengthPath);
            unit.currentIndexPath = i + 1;
            driver.addUnitToArray(unit, i);
            driver.listUnit.Add(unit);
            if (moving) unit.Transform.MovePath(new[] { driver.pathVt3[Math.Max(0, i - 1)] }, 1e7f).SetEase(Ease.Linear);
        }
        driver.checkAllUnitActive();
        driver.imageProcess!.FillTo(0f, 1e7f);
        rig.Frame();
        if (driver.isGameOver || world.FindAllWithTag(ScoreModeUnit.TagUnit).Count != Cells)
            throw new InvalidOperationException("the bench scene is not a full track");
        return driver;
    }
}
