// The public fields are the file's members, written and read by name: they keep the file's spelling.
#pragma warning disable IDE1006 // saved-file member names
namespace TileTiers.Game.Core;

/// <summary>Progress and settings, saved as Data.json. A new record holds the first-start values.</summary>
public sealed class DataSpec
{
    public int levelEasy = 1;
    public int levelHard = 1;
    public int bestScoreEndless = 0;
    public int bestScoreZumbla = 0;
    public bool isSoundOn = true;
    public bool isMusicOn = true;
    public int modeSprite = 1;

    /// <summary>The language chosen on the home screen ("en", "vi", "ja"), or "system" to follow the system's.</summary>
    public string language = "system";
}
