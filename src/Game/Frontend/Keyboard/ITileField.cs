using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend.Keyboard;

/// <summary>
/// What the keyboard's ring needs of a game's tiles: which of them a click would take now, the one
/// selected, the middle of the field, and whether the game takes a select at all. Each tile is
/// known by its collider, the thing a click lands on.
/// </summary>
public interface ITileField
{
    /// <summary>A select is taken now: not during a pause, a shuffle's flight or after the end.</summary>
    bool TakesSelect { get; }

    /// <summary>The tile picked first of a pair, if any.</summary>
    BoxCollider2D? Selected { get; }

    /// <summary>Where the ring first appears when no tile is selected: the free tile nearest this point.</summary>
    Vector2 Centre { get; }

    /// <summary>Fills <paramref name="into"/> with the tiles a click would be taken by now (free, in play, in sight).</summary>
    void CollectFree(List<BoxCollider2D> into);
}
