using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Boards;

/// <summary>
/// Reading a designed level's text. An empty, missing or damaged text is an empty level, and so is
/// one with more tiles than its board can hold (a re-stacking shuffle may pack every tile onto the
/// even layers).
/// </summary>
public static class LevelText
{
    /// <summary>The record in a level text; none (and one error line when damaged or too full) for an empty level.</summary>
    public static LevelRecord? Parse(BoardLayout layout, string text, string source = "level")
    {
        var problem = Problem(layout, text, out var level);
        // An empty text is an empty level by design: nothing to report.
        if (problem != null && text.Length > 0) DevLog.Error($"Level \"{source}\" {problem}; it is played as an empty level.");
        return level;
    }

    /// <summary>
    /// Why a level text would be played as an empty level ("is empty", "lacks matrix3" …), or none
    /// and the record when it is a level; nothing is logged.
    /// </summary>
    public static string? Problem(BoardLayout layout, string text, out LevelRecord? level)
    {
        level = null;
        if (text.Length < 1) return "is empty";
        LevelRecord read;
        try
        {
            read = layout.ReadRecord(text, out var missing);
            // A new record's zero-filled layers would pass for 72 tiles at cell 0: never use them.
            if (missing.Count > 0) return $"lacks {string.Join(", ", missing)}";
        }
        catch (JsonRecordException e)
        {
            return $"is not a level record ({e.Message})";
        }
        for (var m = 0; m < read.LayerCount; m++)
            if (read.GetLayer(m) == null) return $"has no cell list for layer {m}";
        var capacity = layout.TileCapacity;
        if (read.TileCount() > capacity) return $"holds {read.TileCount()} tiles, more than the {capacity} a {layout.Name} board can hold";
        level = read;
        return null;
    }
}
