using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.ScoreModes;

namespace TileTiers.Bench;

/// <summary>
/// One frame of the Endless scene with 60 tiles rising (twelve lines of five) under the end line:
/// the world's step alone, and the step with the list of things to draw. The tiles rise so slowly
/// that none reaches the line however long the run, and no new line comes, so every frame is alike.
/// </summary>
public class EndlessFrameBenchmarks : ModeFrameBenchmark
{
    const int Lines = 12;
    const float LineSpacing = 1.2f;

    protected override string Scene => Screens.GameEndless;

    protected override void Prepare(SceneRig rig) => Fill(rig);

    /// <summary>The game just started, its lines stopped, and twelve lines of five tiles rising too slowly to reach the end.</summary>
    public static EndlessDriver Fill(SceneRig rig)
    {
        var world = rig.World;
        var driver = rig.Session.FindSceneController()!.GetComponent<EndlessDriver>()!;
        driver.StopSequence(driver.PlaySequence);
        foreach (var go in world.FindAllWithTag(ScoreModeTile.TagUnit)) world.Destroy(go);
        var endY = driver.EndPosition.Transform.Position.Y;
        for (var line = 0; line < Lines; line++)
            for (var k = 0; k < EndlessDriver.TilesPerRow; k++)
            {
                var start = driver.StartPoints[(line + 2 * k) % driver.StartPoints.Length].Transform.Position;
                var go = world.Instantiate(driver.TileTemplate, null, new Vector3(start.X, start.Y + line * LineSpacing, 0))!;
                var v = (line * 5 + k) % EndlessDriver.PictureCount;
                go.GetComponent<EndlessTile>()!.Place(v, driver.Pictures[v], endY, driver, 1e7f);
            }
        rig.Frame();
        if (world.FindAllWithTag(ScoreModeTile.TagUnit).Count != Lines * EndlessDriver.TilesPerRow || driver.IsGameOver)
            throw new InvalidOperationException("the bench scene is not 60 tiles rising");
        return driver;
    }
}
