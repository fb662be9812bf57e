using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>The win panel's stars: each spins once and flies to its marker, all three together, the first time the panel shows.</summary>
public sealed class PanelWin : Component
{
    public UIRect? start1, start2, start3;
    public UIRect? start1Position, start2Position, start3Position;

    protected override void Start()
    {
        Fly(start1, start1Position);
        Fly(start2, start2Position);
        Fly(start3, start3Position);
    }

    static void Fly(UIRect? star, UIRect? marker)
    {
        if (star == null || marker == null) return;
        star.Transform.RotateTo(new Vector3(0, 0, 360), 1f, RotateMode.BeyondFullTurn);
        star.MoveTo(marker.CanvasPosition, 1f);
    }
}
