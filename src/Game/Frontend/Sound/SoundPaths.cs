namespace TileTiers.Game.Frontend;

/// <summary>Resource paths of the sound effects and music tracks, in one place.</summary>
public static class SoundPaths
{
    public const string Tap = "Audio/Tap";
    public const string Click = "Audio/Click";
    public const string Match = "Audio/Match";
    public const string Win = "Audio/Win";
    public const string Lose = "Audio/Lose";
    public const string Hint = "Audio/Hint";
    public const string Tick = "Audio/Tick";

    /// <summary>The shuffle sounds: "Audio/Shuffle0" … "Audio/Shuffle(count−1)".</summary>
    public const string ShufflePrefix = "Audio/Shuffle";
    public const int ShuffleCount = 3;

    /// <summary>Music tracks "Music/0", "Music/1" …, as many as exist.</summary>
    public const string MusicPrefix = "Music/";
}
