using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Scenes;

/// <summary>
/// The points the tiles fly to during a shuffle, inside the free area of the view: the four
/// corners (pattern 0), the four edges (1), four columns (2), the two sides (3) and a pile in the
/// middle (4). Each array of a pattern holds the same number of points.
/// </summary>
public static class ShuffleAnchors
{
    public static void Build(World world, LevelDriver driver, LevelView view)
    {
        var holder = world.CreateObject("Shuffle anchors");
        holder.Transform.Position = new Vector3(view.CameraAt, 0);
        // Tile centres stay a tile's half size inside the free area, so nothing hides under a bar.
        var left = -LevelScene.HalfWidth + 0.9f;
        var right = -left;
        var top = view.FreeTop - 1.0f;
        var bottom = view.FreeBottom + 1.0f;
        var middle = (top + bottom) / 2f;
        GameObject[] Points(string name, params Vector2[] at) =>
            at.Select((p, i) => Point(world, holder, $"{name} {i}", p)).ToArray();

        driver.RefreshMoveTo1as = Points("1a", new(left, top), new(left + 1.1f, top), new(left, top - 1.4f));
        driver.RefreshMoveTo1bs = Points("1b", new(right, bottom), new(right - 1.1f, bottom), new(right, bottom + 1.4f));
        driver.RefreshMoveTo1cs = Points("1c", new(left, bottom), new(left + 1.1f, bottom), new(left, bottom + 1.4f));
        driver.RefreshMoveTo1ds = Points("1d", new(right, top), new(right - 1.1f, top), new(right, top - 1.4f));

        driver.RefreshMoveTo2as = Points("2a", new(-2.2f, top), new(0, top), new(2.2f, top));
        driver.RefreshMoveTo2bs = Points("2b", new(right, middle + 2.6f), new(right, middle), new(right, middle - 2.6f));
        driver.RefreshMoveTo2cs = Points("2c", new(2.2f, bottom), new(0, bottom), new(-2.2f, bottom));
        driver.RefreshMoveTo2ds = Points("2d", new(left, middle - 2.6f), new(left, middle), new(left, middle + 2.6f));

        float[] columns = { -3.3f, -1.1f, 1.1f, 3.3f };
        GameObject[] Column(string name, float x) => Points(name, new(x, middle + 2.4f), new(x, middle), new(x, middle - 2.4f));
        driver.RefreshMoveTo3as = Column("3a", columns[0]);
        driver.RefreshMoveTo3bs = Column("3b", columns[1]);
        driver.RefreshMoveTo3cs = Column("3c", columns[2]);
        driver.RefreshMoveTo3ds = Column("3d", columns[3]);

        driver.RefreshMoveTo4as = Points("4a", new(left, middle + 1.6f), new(left, middle + 3.4f), new(left + 1.3f, middle + 2.5f));
        driver.RefreshMoveTo4bs = Points("4b", new(right, middle + 1.6f), new(right, middle + 3.4f), new(right - 1.3f, middle + 2.5f));
        driver.RefreshMoveTo4cs = Points("4c", new(left, middle - 1.6f), new(left, middle - 3.4f), new(left + 1.3f, middle - 2.5f));
        driver.RefreshMoveTo4ds = Points("4d", new(right, middle - 1.6f), new(right, middle - 3.4f), new(right - 1.3f, middle - 2.5f));

        driver.RefreshMoveTo5s = Points("5", new(-0.5f, middle + 0.6f), new(0.5f, middle + 0.6f), new(-0.5f, middle - 0.6f), new(0.5f, middle - 0.6f));
    }

    static GameObject Point(World world, GameObject holder, string name, Vector2 at)
    {
        var go = world.CreateObject(name, holder.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }
}
