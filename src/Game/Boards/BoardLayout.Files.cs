using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Boards;

// The level files of a layout: their folder, their record, and which file a track level plays. The
// tracks never end: each pass through a layout's files flips the orientation.
public sealed partial class BoardLayout
{
    /// <summary>Designed files in the layout's folder: "LevelDesign/&lt;Name&gt;/1" … FileCount.</summary>
    public int FileCount { get; private init; }

    /// <summary>
    /// The step from a track level to its place in the layout's sequence (level ÷ 2 + step): the
    /// track's odd levels take the first layout of their pair, the even ones the second.
    /// </summary>
    int TrackStep { get; init; }

    /// <summary>A new record of the layout, every layer at its full size and zero-filled.</summary>
    public Func<LevelRecord> NewRecord { get; private init; } = null!;

    /// <summary>Reads a level text into the layout's record, naming the members it lacks.</summary>
    internal ReadLevelRecord ReadRecord { get; private init; } = null!;

    internal delegate LevelRecord ReadLevelRecord(string text, out IReadOnlyList<string> missing);

    /// <summary>"LevelDesign/Easy/" … "LevelDesign/Master/".</summary>
    public string LevelFolder => "LevelDesign/" + Name + "/";

    /// <summary>The file number, 1 … <see cref="FileCount"/>, of a track level played in this layout.</summary>
    public int LevelFileNumber(int trackLevel)
    {
        var n = trackLevel / 2 + TrackStep;
        var r = n % FileCount;
        return r != 0 ? r : FileCount;
    }

    /// <summary>
    /// Whether the track level plays its file turned over. Computed from the place ÷ count as it
    /// stands, so the last file of a pass takes the next pass's flag.
    /// </summary>
    public bool LevelIsReversed(int trackLevel) => ((trackLevel / 2 + TrackStep) / FileCount) % 2 != 0;

    /// <summary>
    /// The level of a track level, turned over when the catalogue says so; none for an empty level
    /// (no text, empty text, text that is not a whole record, or too many tiles).
    /// </summary>
    public LevelRecord? LoadLevel(ResourceLoader resources, int trackLevel)
    {
        var path = LevelFolder + LevelFileNumber(trackLevel);
        var level = LevelText.Parse(this, resources.LoadText(path) ?? "", path);
        if (level != null && LevelIsReversed(trackLevel)) level.TurnOver();
        return level;
    }
}
