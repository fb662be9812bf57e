namespace TileTiers.Game.Core;

// Which designed file a track level loads, and whether its layers are turned upside down. The
// tracks never end: each pass through a layout's files flips the orientation.
public static partial class GameStatic
{
    public static int index_Json_Easy_Easy() => fileNumber(levelEasy / 2 + 1, lengthLevelDesigned_Easy);
    public static bool isReverse_Easy() => isReversedPass(levelEasy / 2 + 1, lengthLevelDesigned_Easy);

    public static int index_Json_Easy_Medium() => fileNumber(levelEasy / 2, lengthLevelDesigned_Medium);
    public static bool isReverse_Medium() => isReversedPass(levelEasy / 2, lengthLevelDesigned_Medium);

    public static int index_Json_Hard_Hard() => fileNumber(levelHard / 2 + 1, lengthLevelDesigned_Hard);
    public static bool isReverse_Hard() => isReversedPass(levelHard / 2 + 1, lengthLevelDesigned_Hard);

    public static int index_Json_Hard_Master() => fileNumber(levelHard / 2, lengthLevelDesigned_Master);
    public static bool isReverse_Master() => isReversedPass(levelHard / 2, lengthLevelDesigned_Master);

    static int levelEasy => (dataSpec ?? throw NoRecord()).levelEasy;
    static int levelHard => (dataSpec ?? throw NoRecord()).levelHard;

    /// <summary>Position n of a layout's sequence → file 1 … count (a multiple of count names the last file).</summary>
    static int fileNumber(int n, int count)
    {
        var r = n % count;
        return r != 0 ? r : count;
    }

    // Computed from n ÷ count as it stands, so the last file of a pass takes the next pass's flag.
    static bool isReversedPass(int n, int count) => (n / count) % 2 != 0;

    static InvalidOperationException NoRecord() => new("The saved progress has not been loaded yet.");
}
