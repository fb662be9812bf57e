using TileTiers.Engine;

namespace TileTiers.Game.Core;

/// <summary>The fixed numbers of the game: timings, counts and the board's pitch.</summary>
public static class Tunables
{
    /// <summary>Distance between the centres of two neighbouring columns, in world units.</summary>
    public const float ColumnPitch = 0.96f;

    /// <summary>Distance between the centres of two neighbouring rows, in world units.</summary>
    public const float RowPitch = 1.33f;

    /// <summary>How bright a blocked tile is drawn.</summary>
    public const float FadedBrightness = 0.5f;

    public static readonly Color BlockedLook = new(FadedBrightness, FadedBrightness, FadedBrightness, 1f);

    /// <summary>Hints and shuffles a level starts with.</summary>
    public const int SupportUsesPerLevel = 5;

    /// <summary>Seconds of a matched pair's flight: grow, spring apart, clap together, fly off.</summary>
    public const float MatchGrowSeconds = 0.4f;
    public const float MatchSpringSeconds = 0.4f;
    public const float MatchClapSeconds = 0.4f;
    public const float MatchFlySeconds = 0.4f;

    /// <summary>Seconds of a shuffle's flight out and back home.</summary>
    public const float ShuffleOutSeconds = 0.4f;
    public const float ShuffleInSeconds = 0.4f;

    /// <summary>What a shuffle waits while the tiles are away, and while they fly home.</summary>
    public static readonly Wait ShuffleOutWait = new(ShuffleOutSeconds + 0.2f);
    public static readonly Wait ShuffleInWait = new(ShuffleInSeconds + 0.1f);

    public static readonly Wait OneSecond = new(1f);

    /// <summary>The hard track's clock: seconds per tile at the start.</summary>
    public const float ClockSecondsPerTile = 2f;

    /// <summary>Seconds an Endless row takes to rise from the bottom to the end line.</summary>
    public const float EndlessRiseSeconds = 30f;

    /// <summary>Rows of the Endless field between the start and the end line.</summary>
    public const int EndlessRows = 11;

    /// <summary>The tag of a matched score-mode tile: the end of the game leaves it alone.</summary>
    public const string TagPlayer = "Player";

    /// <summary>The tag of the object that carries a scene's driver.</summary>
    public const string TagController = "GameController";
}
