using TileTiers.Game.Board;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

/// <summary>The two level tracks: each has its own counter in the saved progress.</summary>
public enum Track { Easy, Hard }

/// <summary>
/// Everything in which the four level drivers differ beyond the board's own layout: scene, track,
/// caption and whether a clock runs.
/// </summary>
public sealed record LevelKind(ModeGame Mode, string Scene, Track Track, string LevelCaption, bool HasClock)
{
    public static readonly LevelKind Easy = new(ModeGame.Easy, SceneScript.GameEasy, Track.Easy, "Easy - Level {0}", false);
    public static readonly LevelKind Medium = new(ModeGame.Medium, SceneScript.GameMedium, Track.Easy, "Easy - Level {0}", false);
    public static readonly LevelKind Hard = new(ModeGame.Hard, SceneScript.GameHard, Track.Hard, "Hard - Level {0}", true);
    public static readonly LevelKind Master = new(ModeGame.Master, SceneScript.GameMaster, Track.Hard, "Hard - Level {0}", true);

    public static readonly IReadOnlyList<LevelKind> All = new[] { Easy, Medium, Hard, Master };

    public BoardLayout Board => BoardLayout.Of(Mode);

    /// <summary>Hard places a whole layer before it works out free states: its side rule reads the row below.</summary>
    public bool ChecksLayerWhenPlaced => Mode == ModeGame.Hard;

    public static LevelKind Of(ModeGame mode) => All.First(k => k.Mode == mode);

    /// <summary>The track's counter: the level about to be played.</summary>
    public int TrackLevel
    {
        get
        {
            var data = GameStatic.dataSpec ?? throw new InvalidOperationException("The saved progress has not been loaded yet.");
            return Track == Track.Easy ? data.levelEasy : data.levelHard;
        }
    }

    /// <summary>Raises the track's counter by one (the saving is the caller's).</summary>
    public void RaiseTrackLevel()
    {
        var data = GameStatic.dataSpec!;
        if (Track == Track.Easy) data.levelEasy += 1;
        else data.levelHard += 1;
    }
}
