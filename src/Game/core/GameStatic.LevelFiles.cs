using TileTiers.Engine;
using TileTiers.Game.Board;

namespace TileTiers.Game.Core;

// Reading a designed level: the catalogue names the file and its orientation, the text becomes
// the layout's record. An empty, missing or damaged text is an empty level, and so is one with
// more tiles than its board can hold (a Medium shuffle may re-stack every tile onto the even layers).
public static partial class GameStatic
{
    public const string PATH_LevelDesign = "LevelDesign/";

    /// <summary>"LevelDesign/Easy/" … "LevelDesign/Master/".</summary>
    public static string LevelFolder(ModeGame layout) => layout switch
    {
        ModeGame.Easy => "LevelDesign/Easy/",
        ModeGame.Medium => "LevelDesign/Medium/",
        ModeGame.Hard => "LevelDesign/Hard/",
        ModeGame.Master => "LevelDesign/Master/",
        _ => throw new ArgumentOutOfRangeException(nameof(layout), layout, "Only the layered layouts have level files."),
    };

    /// <summary>The file number the catalogue names for the track level of this layout.</summary>
    public static int LevelFileNumber(ModeGame layout) => layout switch
    {
        ModeGame.Easy => index_Json_Easy_Easy(),
        ModeGame.Medium => index_Json_Easy_Medium(),
        ModeGame.Hard => index_Json_Hard_Hard(),
        ModeGame.Master => index_Json_Hard_Master(),
        _ => throw new ArgumentOutOfRangeException(nameof(layout)),
    };

    public static bool LevelIsReversed(ModeGame layout) => layout switch
    {
        ModeGame.Easy => isReverse_Easy(),
        ModeGame.Medium => isReverse_Medium(),
        ModeGame.Hard => isReverse_Hard(),
        ModeGame.Master => isReverse_Master(),
        _ => throw new ArgumentOutOfRangeException(nameof(layout)),
    };

    /// <summary>
    /// The level of the current track level for this layout, turned over when the catalogue says
    /// so; none for an empty level (no text, empty text, text that is not a whole record, or too many tiles).
    /// </summary>
    public static LevelRecord? LoadLevel(ModeGame layout)
    {
        var path = LevelFolder(layout) + LevelFileNumber(layout);
        var level = ParseLevel(layout, services.Resources.LoadText(path) ?? "", path);
        if (level != null && LevelIsReversed(layout)) level.reverseAllMatrix();
        return level;
    }

    /// <summary>The record in a level text; none (and one error line when damaged or too full) for an empty level.</summary>
    public static LevelRecord? ParseLevel(ModeGame layout, string text, string source = "level")
    {
        var problem = LevelProblem(layout, text, out var level);
        // An empty text is an empty level by design: nothing to report.
        if (problem != null && text.Length > 0) DevLog.Error($"Level \"{source}\" {problem}; it is played as an empty level.");
        return level;
    }

    /// <summary>
    /// Why a level text would be played as an empty level ("is empty", "lacks matrix3" …), or none
    /// and the record when it is a level; nothing is logged.
    /// </summary>
    public static string? LevelProblem(ModeGame layout, string text, out LevelRecord? level)
    {
        level = null;
        if (text.Length < 1) return "is empty";
        LevelRecord read;
        try
        {
            read = ReadLevel(layout, text, out var missing);
            // A new record's zero-filled layers would pass for 72 tiles at cell 0: never use them.
            if (missing.Count > 0) return $"lacks {string.Join(", ", missing)}";
        }
        catch (JsonRecordException e)
        {
            return $"is not a level record ({e.Message})";
        }
        for (var m = 0; m < read.LayerCount; m++)
            if (read.GetLayer(m) == null) return $"has no cell list for layer {m}";
        var capacity = BoardLayout.Of(layout).TileCapacity;
        if (read.getSum() > capacity) return $"holds {read.getSum()} tiles, more than the {capacity} a {layout} board can hold";
        level = read;
        return null;
    }

    static LevelRecord ReadLevel(ModeGame layout, string text, out IReadOnlyList<string> missing) => layout switch
    {
        ModeGame.Easy => JsonRecords.Read<EasySpec>(text, out missing),
        ModeGame.Medium => JsonRecords.Read<MediumSpec>(text, out missing),
        ModeGame.Hard => JsonRecords.Read<HardSpec>(text, out missing),
        ModeGame.Master => JsonRecords.Read<MasterSpec>(text, out missing),
        _ => throw new ArgumentOutOfRangeException(nameof(layout)),
    };
}
