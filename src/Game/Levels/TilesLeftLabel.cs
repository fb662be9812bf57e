using TileTiers.Engine;
using TileTiers.Game.Boards;

namespace TileTiers.Game.Levels;

/// <summary>The tiles still on the board, in the top bar; written only when the count changes.</summary>
public sealed class TilesLeftLabel : Component
{
    static readonly string[] Cached = new string[300];
    public UIText? Label;

    /// <summary>The level whose tiles are counted.</summary>
    public LevelDriver? Driver;
    int shown = -1;

    protected override void Update()
    {
        var left = Math.Max(0, Driver?.Board?.TileCount ?? 0);
        if (left == shown || Label == null) return;
        shown = left;
        Label.Text = left < Cached.Length ? Cached[left] ??= Format(left) : Format(left);
    }

    static string Format(int n) => n == 1 ? "1 tile" : $"{n} tiles";
}
