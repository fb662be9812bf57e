using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>The win panel's stars: each spins once and flies to its marker, all three together, the first time the panel shows.</summary>
public sealed class WinStars : Component
{
    public UIRect? Start1, Start2, Start3;
    public UIRect? Start1Position, Start2Position, Start3Position;

    protected override void Start()
    {
        Fly(Start1, Start1Position);
        Fly(Start2, Start2Position);
        Fly(Start3, Start3Position);
    }

    static void Fly(UIRect? star, UIRect? marker)
    {
        if (star == null || marker == null) return;
        star.Transform.RotateTo(new Vector3(0, 0, 360), 1f, RotateMode.BeyondFullTurn);
        star.MoveTo(marker.CanvasPosition, 1f);
    }
}
