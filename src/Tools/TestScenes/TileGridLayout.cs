using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Scenes;

namespace TileTiers.Tools.TestScenes;

/// <summary>
/// A container's own layout: its children in rows of <see cref="Columns"/>, left to right and top
/// to bottom, the whole grid centred on the container. Children added later are placed before the
/// frame is drawn.
/// </summary>
public sealed class TileGridLayout : Component
{
    public int Columns = 1;
    public Vector2 CellSize = new(100, 100);

    int arranged = -1;

    protected override void Update()
    {
        if (Transform.ChildCount != arranged) Arrange();
    }

    public void Arrange()
    {
        var count = Transform.ChildCount;
        arranged = count;
        if (count == 0) return;
        var cols = Math.Max(1, Math.Min(Columns, count));
        var rows = (count + cols - 1) / cols;
        for (var i = 0; i < count; i++)
        {
            var rect = Transform.GetChild(i).GameObject.GetComponent<UIRect>();
            if (rect == null) continue;
            var (row, col) = (i / cols, i % cols);
            var at = new Vector2((col - (cols - 1) / 2f) * CellSize.X, ((rows - 1) / 2f - row) * CellSize.Y);
            rect.Place(SceneKit.Centre, at, CellSize, SceneKit.Centre);
        }
    }
}
