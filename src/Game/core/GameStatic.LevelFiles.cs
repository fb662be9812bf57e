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
        if (text.Length < 1) return null;
        try
        {
            var level = ReadLevel(layout, text, out var missing);
            if (missing.Count > 0)
            {
                // A new record's zero-filled layers would pass for 72 tiles at cell 0: never use them.
                DevLog.Error($"Level \"{source}\" lacks {string.Join(", ", missing)}; it is played as an empty level.");
                return null;
            }
            for (var m = 0; m < level.LayerCount; m++)
            {
                if (level.GetLayer(m) != null) continue;
                DevLog.Error($"Level \"{source}\" has no cell list for layer {m}; it is played as an empty level.");
                return null;
            }
            var capacity = BoardLayout.Of(layout).TileCapacity;
            if (level.getSum() > capacity)
            {
                DevLog.Error($"Level \"{source}\" holds {level.getSum()} tiles, more than the {capacity} a {layout} board can hold; it is played as an empty level.");
                return null;
            }
            return level;
        }
        catch (JsonRecordException e)
        {
            DevLog.Error($"Level \"{source}\" is not a level record ({e.Message}); it is played as an empty level.");
            return null;
        }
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
