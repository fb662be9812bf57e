using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Game.Levels;

/// <summary>The tiles still on the board, in the top bar; written only when the count changes.</summary>
public sealed class TilesLeftLabel : GameComponent
{
    // Made once per count, so a steady frame writes no new string.
    readonly string?[] cached = new string?[300];
    public UIText? Label;

    /// <summary>The level whose tiles are counted.</summary>
    public LevelDriver? Driver;
    int shown = -1;

    protected override void Update()
    {
        var left = Math.Max(0, Driver?.Board?.TileCount ?? 0);
        if (left == shown || Label == null) return;
        shown = left;
        Label.Text = left < cached.Length ? cached[left] ??= Format(left) : Format(left);
    }

    string Format(int n) => n == 1 ? Session.Texts["1 tile"] : Session.Texts.Format("{0} tiles", n);
}
