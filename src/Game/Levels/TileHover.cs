using TileTiers.Engine;

namespace TileTiers.Game.Levels;

/// <summary>Lights the free tile under the mouse pointer, so a player sees what a click would take.</summary>
public sealed class TileHover : Component
{
    LevelTile? lit;

    protected override void Update()
    {
        var under = World.Input.HoveredCollider?.GameObject.GetComponent<LevelTile>();
        var wanted = under != null && under.WouldTakeTap ? under : null;
        if (wanted == lit) return;
        lit?.ShowHover(false);
        lit = wanted;
        lit?.ShowHover(true);
    }
}
